/*
 * Checks which units a target type picks on a damaged arena field, and in what order. Targets has
 * the manager fill a list for one caster and type and turns it into names. Types with a certain
 * answer are asked once, while those that draw lots go through Choices, which repeats the call and
 * gathers the different answers.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.NApplyType;

namespace Wyrmspin.Game.Tests.Battle.Manager;

public sealed class TargetTests : BattleTest
{
    // The player's front row is gone, and so is one of the enemy's back row.
    public TargetTests()
    {
        Begin(NBattleGameManager.BattleTypeEnum.Arena, Deck(100, null, 100, 100, 100), Deck(100, 100, 100, 100, 100));
        SetHealth(0, "U0");
        // E3 goes out by its state, U0 by its health. That leaves U2 U3 U4 against E0 E1 E2 E4,
        // with U2 and U3 level at 300, a tie that TeamLowestHp gives to U3.
        Unit("E3").SetPlayerState(NPlayerState.Disable);
        SetHealth(300, "U2 U3 E1");
    }

    /// <summary>
    /// A row type turns to the other row when its own is empty, so E0's EnemyForefront finds U2.
    /// Self still finds the fallen U0.
    /// </summary>
    [Fact]
    public void Each_fixed_type_finds_its_units_in_their_order()
    {
        (string Caster, NApplyType Type, string Targets)[] cases =
        [
            ("U0", Self, "U0"),
            ("U2", All, "U2 U3 U4 E0 E1 E2 E4"),
            ("U2", AllExcept, "U3 U4 E0 E1 E2 E4"),
            ("U2", TeamAll, "U2 U3 U4"),
            ("U2", TeamExcept, "U3 U4"),
            ("U2", Team4, "U2 U3 U4"),
            ("U2", TeamFront3, "U2 U3 U4"),
            ("U2", TeamLine, "U2 U3 U4"),
            ("U4", TeamLowestHp, "U3"),
            ("U2", EnemyAll, "E0 E1 E2 E4"),
            ("U2", EnemyForefront, "E0"),
            ("U2", EnemyFrontAll, "E0 E1"),
            ("U2", EnemyBackAll, "E2 E4"),
            ("U2", EnemyLowestHp, "E1"),
            ("E0", TeamFrontAll, "E0 E1"),
            ("E0", TeamBackAll, "E2 E4"),
            ("E0", EnemyForefront, "U2"),
            ("E0", EnemyBackAll, "U2 U3 U4"),
            ("U2", EnemyHighestHp, ""),
            ("U2", TeamDeath, ""),
            ("U2", EventTarget, ""),
        ];

        Assert.Equal(cases, cases.Select(each => each with { Targets = Targets(each.Caster, each.Type) }));
    }

    [Fact]
    public void A_counted_type_draws_any_choice_of_that_many()
    {
        (string Caster, NApplyType Type, string Choices)[] cases =
        [
            ("U2", Team1, "U2|U3|U4"),
            ("U2", Team2, "U2 U3|U2 U4|U3 U4"),
            ("U2", TeamFront1, "U2|U3|U4"),
            ("U2", TeamBack2, "U2 U3|U2 U4|U3 U4"),
            ("U2", Enemy1, "E0|E1|E2|E4"),
            ("U2", Enemy3, "E0 E1 E2|E0 E1 E4|E0 E2 E4|E1 E2 E4"),
            ("U2", EnemyFront1, "E0|E1"),
            ("U2", EnemyBack1, "E2|E4"),
            ("U2", EnemyLine, "E0 E1|E2 E4"),
            ("E0", EnemyFrontAll, "U2 U3|U2 U4|U3 U4"),
        ];

        Assert.Equal(cases, cases.Select(each => each with { Choices = Choices(() => Targets(each.Caster, each.Type)) }));
        // With U4 already listed, the call leaves one name, E0 or U4: the earlier target joins the
        // draw.
        Assert.Equal("E0|U4", Choices(() => Targets("U2", EnemyForefront, already: Unit("U4"))));
    }

    /// <summary>
    /// Sorting hides the order of the draws but not the order within one: "U3 U2" would show up as
    /// an extra choice beside "U2 U3".
    /// </summary>
    private static string Choices(Func<string> draw) =>
        string.Join('|', Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order());

    private string Targets(string caster, NApplyType type, NPlayer? already = null)
    {
        List<NPlayer> targets = already is null ? [] : [already];
        Manager.GetAppyPlayerList(Unit(caster), targets, type);
        return Names(targets);
    }
}
