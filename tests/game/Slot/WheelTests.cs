using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.Slot;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.Slot;

/// <summary>The daily wheel beside the slot machine, both of which pay coins.</summary>
public sealed class WheelTests : SlotTest
{
    private readonly Entity lobby;

    public WheelTests()
    {
        var frame = new LobbyFrame();
        WheelPage.AddTo(frame);
        frame.Main.Enabled = false;
        lobby = SceneGUIManager.Instantiate(frame.Main).Entity;
        Wheel = lobby.GetBelow<SceneEnter_DailyWheel>()!;
        Step();
    }

    private SceneEnter_DailyWheel Wheel { get; }

    [Fact]
    public void Coins_won_on_the_machine_while_the_wheel_turns_are_kept_and_the_prize_counts_once()
    {
        var collected = Quest(NQuestCondition.CollectCoinCount, [9999]);
        Server.Answer(Reply($$"""
            {"roulette":3,"addValue":250,"money":250,"dailyRouletteStep":1,
             "dailyRoulettePlaytime":"{{TimerManager.NowServerUTCTime:s}}Z"}
            """));
        AnswerSpin(SpinOutcome.OneBundle, amount: 600);

        Wheel.OnClick_Spin();
        Settle();
        Page.OnClick_Spin();
        PassUntil(() => Wheel.btn_Collect.ActiveSelf);
        Assert.Equal(600, User.Coin);

        Wheel.OnClick_Collect();

        Assert.Equal((850, 850), (User.Coin, collected.progress));
    }

    // A last spin that a clock set back finds years ahead showed a rest of "1111d 9h".
    [Fact]
    public void A_last_spin_ahead_of_the_clock_rests_the_wheel_for_its_own_length_from_now()
    {
        var ahead = TimerManager.NowServerUTCTime.AddYears(4);
        Server.Answer(Reply($$"""
            {"roulette":3,"addValue":250,"money":250,"dailyRouletteStep":1,"dailyRoulettePlaytime":"{{ahead:s}}Z"}
            """));

        Wheel.OnClick_Spin();
        PassUntil(() => Wheel.btn_Collect.ActiveSelf);
        Wheel.OnClick_Collect();
        Step();

        var rest = CDT_ConstantManager.Get(ConstantType.DAILYBONUS_TIME).StringValues[0].TimeSpanParse();
        Assert.Equal(NEncoder.TimeToStringDefault(rest - TimeSpan.FromSeconds(1)), Wheel.tx_ResetTime.Text);
    }

    protected override void CleanUp()
    {
        lobby.Destroy();
        base.CleanUp();
    }
}
