/*
 * Sets up a player, builds the slot machine with its page, and gives derived tests the means to
 * answer requests and let time pass. The constructor fills in the user before it builds the page,
 * then lets 1.2 seconds go by. Machine and Page read static instances, so they are of use only
 * while the built root lives, which CleanUp ends.
 */
using Wyrmspin.Content.Slot;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.Slot;

/// <summary>The real machine and its page, without the rest of the lobby, for a player with 30 spins and no coins.</summary>
public abstract class SlotTest : UserTest
{
    private readonly Entity root;

    protected SlotTest()
    {
        User.CampaignWaveData.SetDataFromClearedData(cleardWaveID: 5, clearedBossID: 4, clearedWaveRound: 0);
        (User.Spin, User.WaveMoneyTime) = (30, TimerManager.NowServerUTCTime);
        root = BuildMachineAndPage();
        Pass(1.2);
    }

    protected static NSlotGameManager Machine => NSlotGameManager.sm_Instance!;

    /// <summary>The machine and its page, whose opening leads nowhere.</summary>
    internal static Entity BuildMachineAndPage()
    {
        var template = new Entity("Lobby");
        template.Box.ExtraSize = Screen.Size;
        template.Add(new NEnterManager { Enabled = false });
        SlotMachineRig.Build(template, seat: template.AddChild("Seat"));
        var page = template.AddChild("Page");
        page.Box.ExtraSize = Screen.Size;
        SlotPage.Build(page, new Entity("Main").Add<SceneEnterMainPanel>());
        var root = SceneGUIManager.Instantiate(template);
        // Machine is a static instance, so its action is replaced only once the template has been
        // instantiated.
        Machine.SlotmachineOpendAction = () => { };
        return root;
    }

    protected static SceneEnter_Slotmachine Page => SceneEnter_Slotmachine.instance!;

    protected static void PassUntil(Func<bool> done)
    {
        for (int frames = 0; !done(); frames++)
        {
            // At 0.02 seconds a pass, the wait gives up after 60 seconds of game time instead of
            // hanging.
            Assert.True(frames < 3000, "It never happened.");
            Pass(0.02, 0.02);
        }
    }

    /// <summary>
    /// The reply reports 29 spins left whatever the arguments, which fits one spin spent out of the
    /// 30 that the constructor gives.
    /// </summary>
    protected void AnswerSpin(SpinOutcome outcome, int amount = 0, int bonus = 0, int raidTickets = 0, int potions = 0) =>
        Server.Answer(Reply($$"""
        {"roulette":{{(int)outcome}},"addValue":{{amount}},"buffMoney":{{bonus}},"spin":29,"matchIdx":7,
         "raidTicket":{{raidTickets}},"dragonLvUpPotion":{{potions}},
         "spinGentime":"{{TimerManager.NowServerUTCTime:s}}Z"}
        """));

    protected void AnswerCollect(long coins, long total) => Server.Answer(Reply($$"""
        {"reward":{"money":{{coins}}},"totalMoney":{{total}},"campaignMoneyRewardtime":"{{TimerManager.NowServerUTCTime:s}}Z"}
        """));

    protected override void CleanUp()
    {
        root.Destroy();
        Step();
        // The bet is a static setting, so a test that raised it would otherwise pass it on to the
        // next one.
        SettingManager.SlotBetting = 1;
        base.CleanUp();
    }
}
