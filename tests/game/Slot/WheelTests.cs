/*
 * Runs the daily wheel and the slot machine at the same time and checks that neither payment
 * overwrites or repeats the other. The base constructor has already built the machine and its page
 * when this one adds a lobby frame that holds the wheel.
 */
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
        // The total of 250 in this reply knows nothing of the machine's 600. Taking it over as the
        // balance on collecting would lose those coins.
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

        // 600 from the machine and 250 from the wheel; a prize counted twice would take the quest
        // to 1100.
        Assert.Equal((850, 850), (User.Coin, collected.progress));
    }

    protected override void CleanUp()
    {
        lobby.Destroy();
        base.CleanUp();
    }
}
