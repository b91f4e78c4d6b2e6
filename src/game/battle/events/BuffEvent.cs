namespace Wyrmspin.Battle;

/// <summary>A buff takes effect. It has neither caster nor target.</summary>
public sealed class BuffEvent : BattleEvent
{
    public BuffEvent(BattleEvent? calledBy, NSkillInstance? skillInst, NBuffInstance buffInst, double buffValue)
        : base(NBattleEventType.BuffActived, null, null, buffValue) =>
        (CalledBy, SkillInst, BuffInst) = (calledBy, skillInst, buffInst);
}
