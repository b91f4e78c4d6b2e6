using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.VEZFunction;
using static Wyrmspin.Content.Battle.Scripts.GraphWriter;

namespace Wyrmspin.Content.Battle.Scripts;

// What graphs do. A target is a unit or a team.
public static partial class Words
{
    /// <summary>The family of the boosts that scripts give for some rounds.</summary>
    private const int TemporaryBoosts = 5;

    public static Step EndBuff => graph => graph.Write<FinishBuffVEZ>(Literal(FinishBuffVEZ.Mode.Remove));

    /// <summary>Armor and guard lessen it, but it is never critical or blocked.</summary>
    public static Step Damage(Subject target, Number amount) => Do<DealDamage>(target, amount);

    /// <summary>Changes the hit that is about to land.</summary>
    public static Step RaiseDamage(Number percent) =>
        Do<AddDamage>(Blow, percent.PercentOf(Blow.Read(VEZMemeberClollector.DamageEvent.MemberValueType.DealDamage)));

    public static Step LowerDamage(Number percent) => RaiseDamage(0 - percent);

    public static Step Heal(Subject target, Number amount) => Do<Recovery>(target, Recovery.Vital.Health, amount);

    public static Step GiveMana(Subject target, Number amount) => Do<Recovery>(target, Recovery.Vital.Mana, amount);

    public static Step Revive(Subject target, Number percent) =>
        Do<Resurrection>(target, Resurrection.Measure.ShareOfMaxHealth, percent / 100);

    /// <summary>A unit that has fallen, or holds the buff already, gets none.</summary>
    public static Step Give(Unit unit, Buff buff) => If(unit.Stands, !unit.Holds(buff)).Then(Stack(unit, buff));

    public static Step Stack(Subject target, Buff buff) => Do<AddBuff>(target, buff.Type, buff.Amount, buff.Rounds, 0f, 0f, 0f);

    public static Step TakeAway(Subject target, Buff buff) => Do<RemoveBuff>(target, BuffMatch.Type, buff.Type, 0f);

    public static Step Dispel(Subject target) => Do<RemoveBuff>(target, BuffMatch.Family, (float)TemporaryBoosts, 0f);

    /// <summary>In a buff's script: adds to the holder's stat for as long as the buff lasts.</summary>
    public static Step Raise(NStatType stat, Number amount) => Do<AddStat>(stat, amount);

    /// <summary>One node of any function, with subjects, numbers, floats and members of enumerations as its arguments.</summary>
    public static Step Do<TFunction>(params object[] arguments) where TFunction : BaseFunction, new() => graph =>
        graph.Write<TFunction>([.. arguments.Select(argument => argument switch
        {
            Subject subject => subject.Write(graph),
            Number number => number.Write(graph),
            float number => ((Number)number).Write(graph),
            Enum mode => Literal(mode),
            _ => (Variable)argument,
        })]);
}
