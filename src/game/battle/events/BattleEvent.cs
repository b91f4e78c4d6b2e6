namespace Wyrmspin.Battle;

/// <summary>Something that happens in a battle: what, by whom, to whom and through what. It serves one occasion.</summary>
public class BattleEvent()
{
    public BattleEvent(NBattleEventType eventType, NPlayer? caster, NPlayer? target, double buffValue = 0) : this() =>
        (EventType, Caster, Target, BuffValue) = (eventType, caster, target, buffValue);

    public BattleEvent(NBattleEventType eventType, NSkillInstance? skillInst, NPlayer? caster, NPlayer? target)
        : this(eventType, caster, target) => SkillInst = skillInst;

    /// <summary>The event that led to this one.</summary>
    public BattleEvent? CalledBy { get; set; }

    public NBattleEventType EventType { get; set; }

    /// <summary>None for what concerns the whole battle.</summary>
    public NPlayer? Caster { get; set; }

    public NPlayer? Target { get; set; }
    public NSkillInstance? SkillInst { get; set; }
    public NBuffInstance? BuffInst { get; set; }
    public NProjectile? Projectile { get; set; }
    public NExplosion? Explosion { get; set; }

    /// <summary>The amount of a recovery or the value of a buff. Those who hear of the event may change it.</summary>
    public double BuffValue { get; set; }
}
