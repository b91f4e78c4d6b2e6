/*
 * Wraps a subject that leads to a unit and offers its stats and state as numbers and conditions,
 * which become graph nodes only when written. All of them go through the inherited path, so each
 * use writes its own reference to the unit.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;
using Member = Wyrmspin.Battle.Script.VEZMemeberClollector.Player.MemberValueType;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>A unit as a script sees it. One that is not there has no health and no side.</summary>
public sealed class Unit(Subject subject) : Subject(subject)
{
    public Number Health => Read(Member.HP);
    public Number MaxHealth => Read(Member.MAXHP);
    public Number Attack => Read(Member.Attack);

    public Condition Stands => Health > 0;
    public Condition IsAlly => Read(Member.Team).Is(Words.OwnSide);
    public Condition IsInFront => Read(Member.DeckLine).Is(NPlayer.DeckLineType.Front);

    /// <summary>With all buffs.</summary>
    public Number Stat(NStatType stat) => Read(Member.MaxHealth + (stat - NStatType.MaxHealth));

    /// <summary>
    /// At 30 percent of a maximum of 200 the limit is 60; a health of exactly 60 is neither below
    /// nor above.
    /// </summary>
    public Condition IsBelow(Number percent) => Health < percent.PercentOf(MaxHealth);

    public Condition IsAbove(Number percent) => Health > percent.PercentOf(MaxHealth);

    /// <summary>
    /// Only the buff's type is passed on; its amount and rounds play no part.
    /// </summary>
    public Condition Holds(Buff buff) => new(graph =>
        graph.Write<VEZFunction.HaveBuff>(Write(graph), GraphWriter.Literal(VEZFunction.BuffMatch.Type), buff.Type.Write(graph)));
}
