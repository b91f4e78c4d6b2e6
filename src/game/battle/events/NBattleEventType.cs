namespace Wyrmspin.Battle;

public enum NBattleEventType
{
    None,
    BattleStart,

    /// <summary>The caster is the unit that dealt the blow, the target the one that falls.</summary>
    Death,

    /// <summary>A projectile is launched.</summary>
    Fire,
    Explosion,
    Hit,
    Buffed,
    BuffActived,
    TakeDamage,

    /// <summary>The end of a round.</summary>
    TurnEnd,
    RecoverHP,
    RecoverMP,
}
