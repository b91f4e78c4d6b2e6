/*
 * Links the outputs of events to the subjects that read them by shared names. AllOf turns the
 * names for an event kind into named variables, and Named makes a reference that carries only such
 * a name, so a subject fits only events whose list holds it.
 */
using Wyrmspin.Battle.Script;
using static Wyrmspin.Battle.Script.VEZEvent;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>The names that graphs give to the outputs of their events.</summary>
public static class Output
{
    public const string Attacker = "attacker", Victim = "victim", Blow = "blow", Actor = "actor", Skill = "skill";
    public const string Recovery = "recovery", Targets = "targets", Caster = "caster", Buff = "buff", Values = "values";

    public static Subject Named(string name) =>
        new(_ => new Variable { from = Variable.FromType.VEZ_EVENT, type = Variable.Type._class, sValue = name });

    internal static IEnumerable<Variable> AllOf(Enum kind) => NamesOf(kind).Select(name => new Variable { name = name });

    /// <summary>
    /// Kinds without a case of their own give an empty list, and so no named outputs.
    /// </summary>
    private static string[] NamesOf(Enum kind) => kind switch
    {
        PlayerEvent.Hit or PlayerEvent.Dead => [Attacker, Victim, Blow],
        PlayerEvent.GetTurn => [Actor],
        PlayerEvent.UseActiveSkill => [Actor, Skill],
        PlayerEvent.Recorver => [Recovery],
        PlayerEvent.ActiveSkill => [Targets, Actor, Skill],
        PlayerEvent.ActiveBuff => [Targets, Caster, Actor, Skill, Buff, Values],
        _ => [],
    };
}
