/*
 * Runs single node functions outside any event chain and checks the branch they return, the
 * variable they write or the change they make to units and buffs. Run builds a node from plain
 * arguments, which Value turns into script variables, and calls the function once on a given
 * script. Other tests need a whole battle: they gather units, teach U0 a graph or put a buff on
 * it, and tell a story to set events off. HeardOf looks into the event nodes of all listed scripts
 * for units they still hold.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Content.Battle.Scripts;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.Script.VEZEvent.BasicEvent;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;
using static Wyrmspin.Battle.Script.VEZFunction;
using static Wyrmspin.Battle.Script.VEZFunction.GetDragonList;
using static Wyrmspin.Battle.Script.VEZFunction.If;
using static Wyrmspin.Battle.Script.VEZFunction.Operator;
using static Wyrmspin.Content.Battle.Scripts.Words;

namespace Wyrmspin.Game.Tests.Battle.Scripts;

/// <summary>What node functions do beyond what the shipped graphs ask of them.</summary>
public sealed class FunctionTests : ScriptTest
{
    /// <summary>
    /// Update gives 0 when the comparison holds and 1 when it does not. An int on the left cuts the
    /// right side to a whole number, so 4 equals 4.9, while a float keeps the fraction, so 4.9 is
    /// not at most 4. Flags know Equal but not AtLeast; strings and unknown comparisons do not
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(5, Comparison.Greater, 4.9f, true)]
    [InlineData(4, Comparison.Equal, 4.9f, true)]
    [InlineData(4.9f, Comparison.AtMost, 4, false)]
    [InlineData(2.5f, Comparison.AtLeast, 2, true)]
    [InlineData(1, (Comparison)5, 1, false)]
    [InlineData(true, Comparison.Equal, true, true)]
    [InlineData(true, Comparison.AtLeast, true, false)]
    [InlineData("a", Comparison.Equal, "a", false)]
    public void TheLeftKindDecidesHowValuesAreCompared(object left, Comparison comparison, object right, bool holds) =>
        Assert.Equal(holds ? 0 : 1, Run<If>(new BasicVEZ(), left, comparison, right));

    /// <summary>
    /// The kind of the variable written to counts, not that of the operands. For an int, -7 / 2.9
    /// becomes -7 / 2 and gives -3, rounded towards zero, and dividing by 0 gives 0. For a float, 7
    /// / 2 gives 3.5. Assign ignores the operation and the right side, and an unknown operation or
    /// a string target leaves the old value.
    /// </summary>
    [Theory]
    [InlineData(9, Mode.Compute, -7, Operation.Divide, 2.9f, -3)]
    [InlineData(9, Mode.Compute, 7, Operation.Divide, 0, 0)]
    [InlineData(9f, Mode.Compute, 7, Operation.Divide, 2, 3.5f)]
    [InlineData(9f, Mode.Compute, 7, (Operation)4, 2, 9f)]
    [InlineData(9, Mode.Assign, 7.9f, Operation.Add, 2, 7)]
    [InlineData("a", Mode.Assign, "b", Operation.Add, 2, "a")]
    public void TheTargetsKindDecidesHowAResultIsWorkedOut(
        object before, Mode mode, object left, Operation operation, object right, object after)
    {
        var script = new BasicVEZ { variableList = [Value(before)] };

        // The 0 after the mode is the place in variableList that receives the result.
        Run<VEZFunction.Operator>(script, mode, 0, operation, left, right);

        Assert.Equivalent(Value(after), script.variableList[0]);
    }

    /// <summary>
    /// A count of 0 lists everybody who passes the filter, a positive one draws that many at random
    /// or as many as there are, and a negative one gives nobody. Order.Health puts the healthiest
    /// first, so E0 with 5 health comes after E1. HoldingType also finds the fallen U1.
    /// </summary>
    [Theory]
    [InlineData(Side.Both, Order.None, 0, Filter.Standing, "U0 U2 E0 E1")]
    [InlineData(Side.Opponents, Order.Health, 0, Filter.All, "E1 E0")]
    [InlineData(Side.Own, Order.BackRow, 0, Filter.All, "U2 U1 U0")]
    [InlineData(Side.Both, Order.FrontRow, 0, Filter.Standing, "U0 E0 E1 U2")]
    [InlineData(Side.Own, (Order)10, 0, Filter.Standing, "U2 U0")]
    [InlineData(Side.Own, Order.None, 0, Filter.Fallen, "U1")]
    [InlineData(Side.Own, Order.None, 0, Filter.HoldingType, "U1 U2")]
    [InlineData(Side.Own, Order.None, 0, Filter.HoldingFamily, "")]
    [InlineData(Side.Own, Order.None, 0, Filter.StandingInFront, "U0")]
    [InlineData(Side.Own, Order.None, 0, Filter.StandingBehind, "U2")]
    [InlineData(Side.Both, Order.None, 2, Filter.Standing, "E1 E0")]
    [InlineData(Side.Opponents, Order.None, 9, Filter.Standing, "E1 E0")]
    [InlineData(Side.Both, Order.None, -1, Filter.Standing, "")]
    public void UnitsAreListedBySideOrderAndFilter(Side side, Order order, float count, Filter filter, string expected)
    {
        Gather();
        // Roll 9 is cut to the highest index, so each draw takes the last unit left: two out of U0
        // U2 E0 E1 are E1, then E0.
        Tell("U1 gets 202, U2 gets 202, E0 fells U1, E0 at 5, roll 9");
        // Value hands a Variable through unchanged, so the function writes its list into this very
        // object, where the assertion can read it.
        var list = Value(0);

        Run<GetDragonList>(Teach(), list, side, order, count, filter, (float)Haste);

        Assert.Equal(expected, Names((List<NPlayer>)list.oValue!));
    }

    /// <summary>
    /// Buffs are taken from the newest back. Two of type 211 out of 211 202 211 212 211 leave 211
    /// 202 212. A count of 0 sets no limit: family 6 then loses 211 and 212 alike.
    /// </summary>
    [Theory]
    [InlineData(BuffMatch.Type, AttackDown, 2f, "211 202 212")]
    [InlineData(BuffMatch.Family, 6f, 0f, "202")]
    [InlineData(BuffMatch.Any, 0, 0f, "")]
    public void TheNewestMatchingBuffsAreRemoved(BuffMatch match, object id, float count, string left)
    {
        Gather();
        Tell("U0 gets 211, U0 gets 202, U0 gets 211, U0 gets 212, U0 gets 211");

        Run<RemoveBuff>(Teach(), Unit("U0"), match, id, count);
        Step();

        Assert.Equal(left, string.Join(' ', Unit("U0").m_Ability.BuffVEZList.Select(buff => buff.DTData!.Id)));
        // The list and the objects below the unit must agree. The Step before is needed because a
        // destroyed object stays until the frame ends.
        Assert.Equal(Unit("U0").m_Ability.BuffVEZList, Unit("U0").Entity.GetAllBelow<PelnaBuffVEZ>());
    }

    [Fact]
    public void AllOfAListAreRevivedAndTheChainGoesOn_AlsoInTheWaveBattleWhereUnitsHaveNoGauge()
    {
        Gather(NBattleGameManager.BattleTypeEnum.Wave);
        Teach(On(EndOfRound).Then(Revive(FallenAllies, 50), GiveMana(Owner, 1)));

        // U1 also goes through OnDeath while U2 just lies fallen, and both must come back with
        // half of their 10000 health. The owner's 51 mana shows that the chain ran on after
        // Revive.
        Tell("U0 fells U1, U0 fells U2, U1 leaves, round");

        Assert.Equal("U0 mana 51, U1 health 5000, U2 health 5000", Changes());
        Assert.All(Manager.m_UserPlayers, unit =>
            Assert.True(unit is { m_PlayerState: NPlayerState.Enable, Entity.ActiveSelf: true, VitalGaugeGui: null }));
    }

    [Fact]
    public void WhatAnEventToldTheScriptsOfAWaveThatHasGoneIsLetGo()
    {
        Gather(NBattleGameManager.BattleTypeEnum.Wave);
        Teach(On(Hit).Then(GiveMana(Owner, 1)));
        Tell("E0 hits U0");
        // Makes sure that a script does hold E0 first; otherwise the last assertion would pass
        // without proving anything.
        Assert.Contains(Unit("E0"), HeardOf());

        Manager.TypeWaveBeginEnemyRegen();
        Step();

        Assert.DoesNotContain(HeardOf(), unit => !unit.Exists());
    }

    [Fact]
    public void ABuffsStatesAndEffectsLastAsLongAsTheBuff()
    {
        const int boon = 72001, curse = 72002;
        const DragonStateEffectType silence = DragonStateEffectType.DiableActiveAttack;
        Gather();
        var (holder, enemy) = (Unit("U0"), Unit("E0"));
        int Things() => holder.Entity.Tree().Count + enemy.Entity.Tree().Count;
        int before = Things();

        // Two true settings less one false leave the state on, so settings are counted. The buff
        // never takes back the remaining one itself; its end must do so.
        var buff = Enchant(
            new DT_BuffType_Info { BeginEffectPathId = boon },
            On(OnInit).Then(
                Do<SetState>(silence, Value(true)), Do<SetState>(silence, Value(true)), Do<SetState>(silence, Value(false))),
            On(EndOfRound).Then(EndBuff));
        int withOwnEffect = Things();
        // Run on the buff's own script, so this effect belongs to the buff although it hangs on
        // E0, and has to vanish with it.
        Run<SpwnEffect>(buff, enemy, 0, (float)curse);

        Assert.True(holder.m_Ability.GetState(silence));
        // The buff's own object accounts for the 1; anything beyond that is its opening effect.
        Assert.True(before + 1 < withOwnEffect && withOwnEffect < Things());

        Tell("round");
        Assert.False(holder.m_Ability.GetState(silence));
        PassUntil(() => Things() == before);
    }

    [Fact]
    public void ABaseAttackCanBeChangedToAnotherOfTheCardsSkills()
    {
        // A card from the tables is used because Dragon fills in base attacks but no active skill.
        Begin(NBattleGameManager.BattleTypeEnum.Arena, [Wyrmspin.User.NCardInstance.Create(new(Cinder, 1, 0, 0, 0))], [Dragon()]);
        var ability = Unit("U0").m_Ability;

        Run<ChangeBaseAttack>(Teach(), (float)ability.ActiveSkills[0].DTData!.Id);

        // Comparing whole lists shows that the old base attack was replaced and not merely joined
        // by the new one.
        Assert.Equal(ability.ActiveSkills, ability.BaseAttackSkillInsts);
    }

    /// <summary>
    /// The returned number is the function's choice of branch. No event data is passed, so only
    /// functions that can do without it may be run this way.
    /// </summary>
    private static int Run<TFunction>(BasicVEZ script, params object[] arguments) where TFunction : BaseFunction, new() =>
        new TFunction().Update(script, new Node { variable = [.. arguments.Select(Value)] }, null);

    /// <summary>
    /// Enums become int literals like the numbers in a graph. Whatever matches no earlier case,
    /// such as a unit, is wrapped as a constant object; a long or double would end up there too, so
    /// numbers must be given as int or float.
    /// </summary>
    private static Variable Value(object value) => value switch
    {
        Variable variable => variable,
        int or Enum => GraphWriter.Literal(Convert.ToInt32(value)),
        float number => new() { type = Variable.Type._float, fValue = number },
        bool flag => new() { type = Variable.Type._bool, bValue = flag },
        string text => new() { type = Variable.Type._string, sValue = text },
        _ => new() { from = Variable.FromType.CONST, type = Variable.Type._class, oValue = value },
    };

    /// <summary>The units that the scripts' event nodes hold from the last event that each heard.</summary>
    private static List<NPlayer> HeardOf() =>
    [
        .. VEZManager.Instance!.vezLiat.SelectMany(script => script.nodeList)
            .SelectMany(node => node?.Outputs?.Values ?? [])
            .SelectMany(output => output.oValue switch
            {
                NPlayer unit => [unit],
                BattleEvent happened => new[] { happened.Caster, happened.Target }.OfType<NPlayer>(),
                _ => [],
            }),
    ];
}
