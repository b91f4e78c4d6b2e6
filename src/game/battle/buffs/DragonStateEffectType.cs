namespace Wyrmspin.Battle;

/// <summary>A state that buffs put a unit under.</summary>
public enum DragonStateEffectType
{
    DiableBaseAttack,
    DiableActiveAttack,

    /// <summary>Only scripts set it.</summary>
    Immun,
}
