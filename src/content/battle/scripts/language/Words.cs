using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.VEZEvent;
using static Wyrmspin.Battle.Script.VEZFunction.GetDragonList;
using static Wyrmspin.Battle.Script.VEZMemeberClollector;
using static Wyrmspin.Content.Battle.Scripts.GraphWriter;
using Column = Wyrmspin.Battle.Script.VEZMemeberClollector.Skill.MemberValueType;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>
/// The words in which graphs are written: <c>On(event).If(conditions).Then(steps)</c>. Here: what they talk about.
/// </summary>
public static partial class Words
{
    /// <summary>The unit that has the skill or holds the buff. A synergy has none.</summary>
    public static Unit Owner { get; } = new(new Subject(graph => Code(graph.Script switch
    {
        PelnaPartyEffectVEZ => throw new InvalidOperationException("A synergy has no owner."),
        PelnaBuffVEZ => PelnaBuffVEZ.OwnerVariable,
        _ => PelnaSkillVEZ.OwnerVariable,
    })));

    public static Number OwnSide { get; } = new(graph => graph.Script is PelnaPartyEffectVEZ
        ? Code(PelnaSkillVEZ.OwnerVariable)
        : Owner.Read(Player.MemberValueType.Team).Write(graph));

    public static Team Allies => new(Side.Own, Filter.Standing);
    public static Team FallenAllies => new(Side.Own, Filter.Fallen);
    public static Team Enemies => new(Side.Opponents, Filter.Standing);

    /// <summary>Of a hit or a death. The damage of a synergy, or at a round's end of a table buff, comes from nobody.</summary>
    public static Unit Attacker => new(Output.Named(Output.Attacker));

    public static Unit Victim => new(Output.Named(Output.Victim));

    /// <summary>The unit that takes a turn or uses its active skill.</summary>
    public static Unit Actor => new(Output.Named(Output.Actor));

    /// <summary>What the victim is about to lose.</summary>
    public static Number DamageTaken => Blow.Read(DamageEvent.MemberValueType.TakeDamage);

    /// <summary>The hit comes from a base attack or an active skill, not from a buff or a script.</summary>
    public static Condition IsAttack => !KindOfSkill.Is(NSkillType.None);

    public static Condition IsBaseAttack => KindOfSkill.Is(NSkillType.Base);

    /// <summary>The skill's main number.</summary>
    public static Number N => SkillRow.Read(Column.Value1);

    /// <summary>The skill's chance or threshold, in percent.</summary>
    public static Number P => SkillRow.Read(Column.ChancePer1);

    public static Buff TheBuff => BuffIn(Column.Buff1_ID, Column.Buff1_Value1);
    public static Buff SecondBuff => BuffIn(Column.Buff2_ID, Column.Buff2_Value1);

    /// <summary>What a buff's script was given.</summary>
    public static Number Amount => BuffValues.Read(BuffValueList.MemberValueType.Value1);

    public static Number Rounds => BuffValues.Read(BuffValueList.MemberValueType.Value2);

    /// <summary>Yes once in the script's life, so it is asked last.</summary>
    public static Condition FirstTime => Counting(times => times + 1);

    private static Condition EveryOtherTime => Counting(times => 1 - times);
    private static Subject Blow => Output.Named(Output.Blow);
    private static Number KindOfSkill => Blow.Follow(DamageEvent.MemberObjType.DamageSkill).Read(Column.SkillType);
    private static Subject SkillRow => new(_ => Code(PelnaSkillVEZ.SkillVariable));
    private static Subject BuffValues => new(_ => Code(PelnaBuffVEZ.ValuesVariable));

    public static Trigger On(Enum kind) => new(kind);

    /// <summary>Once in each turn of an actor that fits, although a turn is announced twice.</summary>
    public static Trigger OnTurnIf(Condition fits) => On(PlayerEvent.GetTurn).If(fits, EveryOtherTime);

    public static Condition If(params Condition[] conditions) => Condition.All(conditions);

    public static Condition Chance(Number percent) => new Number(graph =>
    {
        int roll = graph.Declare(Variable.Type._integer);
        graph.Write<VEZFunction.Random>(Literal(roll), Literal(0), Literal(100));
        return Reference(Variable.FromType.VEZ_VARIABLE, roll);
    }) < percent;

    /// <summary>Keeps a count of its own, moves it on when asked, and says yes when it is then 1.</summary>
    private static Condition Counting(Func<Number, Number> moveOn) => new(graph =>
    {
        var count = new Memory($"count {graph.Script.nodeList.Count}");
        count.Set(moveOn(count))(graph);
        return count.Is(1).Write(graph);
    });

    private static Variable Code(int index) => Reference(Variable.FromType.CODE_LOCAL, index);

    private static Buff BuffIn(Column type, Column values) =>
        new(SkillRow.Read(type), SkillRow.Read(values), SkillRow.Read(values + 1));
}
