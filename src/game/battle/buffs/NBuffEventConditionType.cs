namespace Wyrmspin.Battle;

/// <summary>The test that an event must also pass to fire a buff.</summary>
public enum NBuffEventConditionType
{
    None = 0,
    AndDeath = 1,
    Block = 2,
    Critical = 3,
    Job = 4,
    JobExcept = 5,
    Element = 6,
    ElementExcept = 7,
    PositionedEnemy = 8,
    Positioned = 9,
    BuffedEnemy = 10,
    Buffed = 11,
    TargetHPMorePer = 12,
    TargetHPLessPer = 13,
    HPCompare = 14,
    ArmorCompare = 15,
    MyHPMorePer = 16,
    MyHPLessPer = 17,
    HitNth = 18,
    TryCnt = 19,
}
