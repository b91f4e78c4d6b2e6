/*
 * Drives the battle manager through turns, rounds and endings and checks who acts, when the battle
 * closes and how fast it runs. Some tests call UpdateTrun or UpdateBegine by hand, others set
 * Enabled and let frames or seconds pass. With skip on, turns are worked through without being
 * watched, which SkipRound uses to play to the end of a round. A deck's numbers are its units'
 * speeds.
 */
using Wyrmspin.Battle;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.Battle.Manager;

public sealed class TurnTests : BattleTest
{
    private const int StunOneRound = 13101;

    [Fact]
    public void The_fastest_acts_first_a_tie_goes_to_the_earlier_unit_and_one_without_speed_never_acts()
    {
        // U2 and E0 tie at 120 and U2 goes first, then E1 with 95 and U0 with 90. U3 has speed 0:
        // it is sorted last but takes no turn.
        Begin(BattleTypeEnum.Arena, Deck(90, null, 120, 0), Deck(120, 95));

        Assert.Equal("U2 E0 E1 U0", SkipRound());
        Assert.Equal("U2 E0 E1 U0 U3", Names(Manager.sortedPlayers));

        SetHealth(0, "E0");
        Assert.Equal("U2 E1 U0", SkipRound());
        Assert.Equal((2, 4), (Manager.round, Manager.turnablePlayer));
    }

    [Fact]
    public void A_unit_that_falls_and_rises_within_a_round_acts_again()
    {
        // U0 acts, falls while E0 acts, and rises before U1's turn. Its fall strikes it from
        // turnedPlayers, so it stands there once, after E0, and its speed of 100 puts it ahead of
        // U1.
        Begin(BattleTypeEnum.Arena, Deck(100, 80), Deck(90));
        Manager.skip = true;
        Manager.UpdateTrun();

        SetHealth(0, "U0");
        Manager.UpdateTrun();
        SetHealth(500, "U0");

        Assert.Equal("E0 U0 U1", SkipRound());
    }

    [Fact]
    public void A_unit_stunned_after_its_turn_still_counts_among_those_that_can_act_this_round()
    {
        Begin(BattleTypeEnum.Arena, Deck(100, 90), Deck(80));
        Manager.skip = true;
        Manager.UpdateTrun();
        Unit("U0").m_Ability.AddBuffInstance(
            CDT_BuffDataManager.Instance.Require(StunOneRound), new BattleEvent(NBattleEventType.None, null, Unit("U0")));

        // Pairs are noted before each further update, starting with U0's finished turn. The second
        // number must stay 3 although U0 is now stunned. Distinct drops repeats from updates that
        // change neither number.
        List<(int, int)> shown = [];
        for (int round = Manager.round; Manager.round == round; Manager.UpdateTrun())
            shown.Add((Manager.turnedPlayers.Count, Manager.turnablePlayer));

        Assert.Equal([(1, 3), (2, 3), (3, 3)], shown.Distinct());
    }

    [Fact]
    public void The_enemies_of_a_wave_never_act()
    {
        Begin(BattleTypeEnum.Wave, Deck(1, 2));

        Assert.Equal("U1 U0", SkipRound());
        // Shows that the enemies were there and were passed over, not that the wave was empty.
        Assert.Equal(2, Manager.m_EnemyPlayers.Count);
    }

    [Fact]
    public void A_watched_turn_lasts_until_its_unit_is_back_and_a_pause_holds_it()
    {
        Begin(BattleTypeEnum.Arena, Deck(100), Deck(90));
        Manager.Enabled = true;
        Step(3);

        Manager.Pause = true;
        Step(200);
        Assert.Equal(("U0", NAiState.AiState_SkillMove), (Names(Manager.turnedPlayers), Unit("U0").m_Ai.AiState));

        Manager.Pause = false;
        // A second entry means that E0's turn has begun, and by then U0 must be idle and back at
        // its own place.
        PassUntil(() => Manager.turnedPlayers.Count == 2);
        Assert.Equal((NAiState.AiState_None, Vec3.Zero), (Unit("U0").m_Ai.AiState, Unit("U0").Entity.LocalPosition));
    }

    [Fact]
    public void A_battle_ends_three_seconds_after_a_team_has_fallen_unless_it_rises_again()
    {
        // Nobody has speed and no round limit applies, so only the health set here can end the
        // battle.
        Begin(BattleTypeEnum.Arena, Deck(0), Deck(0));
        Manager.roundLimit = 0;

        SetHealth(0, "E0");
        Assert.True(Manager.UpdateBegine(2.5f));
        SetHealth(1, "E0");
        Assert.True(Manager.UpdateBegine(2.5f));
        SetHealth(0, "E0");
        Assert.True(Manager.UpdateBegine(2.5f));

        // The rise to 1 health restarted the wait, so the first 2.5 seconds are lost and 2.5 + 0.5
        // since the last fall make the three.
        Assert.False(Manager.UpdateBegine(0.5f));
        Assert.Equal((NBattleGameStep.GameClearWait, ResultType.MyWin), (Manager.BattleGameStep, Manager.result));
    }

    [Fact]
    public void A_skipped_battle_is_lost_on_its_round_limit_and_the_skip_ends_with_it()
    {
        Begin(BattleTypeEnum.CoinDungeon, Deck(100), Deck(90));
        (Manager.roundLimit, Manager.skip, Manager.Enabled) = (3, true, true);

        Step(9);

        Assert.Equal((3, ResultType.EnemyWin, false), (Manager.round, Manager.result, Manager.skip));
        Assert.Equal(NBattleGameStep.GameReward, Manager.BattleGameStep);
    }

    [Fact]
    public void A_skip_that_does_not_end_the_battle_gives_up_after_ten_seconds()
    {
        // Without speed or a round limit nothing can finish this battle, which leaves only the
        // time limit to end the skip: 9.9 seconds are too few, 10.3 enough.
        Begin(BattleTypeEnum.Arena, Deck(0), Deck(0));
        (Manager.roundLimit, Manager.skip, Manager.Enabled) = (0, true, true);

        Pass(9.9);
        Assert.True(Manager.skip);
        Pass(0.4);

        Assert.False(Manager.skip);
        Assert.Contains("SkipSafeBreak", Logged);
    }

    [Theory]
    [InlineData(BattleTypeEnum.Boss, 1, 1.2f)]
    [InlineData(BattleTypeEnum.Boss, 30, 2.4f)]
    [InlineData(BattleTypeEnum.Wave, 30, 1.2f)]
    public void The_chosen_speed_needs_its_unlock_and_never_counts_for_waves(BattleTypeEnum type, int stage, float scale)
    {
        // 2.4 is the player's choice and 1.2 what applies when it is locked or the battle is a
        // wave. The rows place the unlock somewhere above stage 1 and no later than stage 30.
        SettingManager.BattleSpeed = 2.4f;
        User.CampaignWaveData.SetDataFromClearedData(stage, stage - 1, 0);
        Begin(type, Deck(100));

        Manager.SetTimeScale();

        Assert.Equal(scale, Time.Scale);
    }

    /// <summary>Gives those who have acted when the round closes.</summary>
    private string SkipRound()
    {
        // Skip stays on afterwards. The names are read before every update because the list must
        // be caught before the round number moves on. Units that acted earlier in the round are
        // included, and a round that never closes would keep this looping.
        Manager.skip = true;
        string order = "";
        for (int round = Manager.round; Manager.round == round; Manager.UpdateTrun())
            order = Names(Manager.turnedPlayers);
        return order;
    }
}
