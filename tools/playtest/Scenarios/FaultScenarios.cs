using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using OverlayState = Wyrmspin.Net.NetworkingNoticePanel.StateType;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>Requests broken on the way to the server and back, one kind at a time, and what the player and the server make of it.</summary>
internal static class FaultScenarios
{
    private const string Wheel = "/roulette/daily";
    private const string Spin = "/roulette/play";
    private const string LevelUp = "/user/levelup";

    public static IEnumerable<Scenario> All =>
    [
        Planned("faults-each-kind", EachKind),
        Planned("faults-repeats", Repeats),
        Planned("faults-level-up", LevelUpSentAgain),
        Planned("faults-double-charge", DoubleCharge),
        Planned("faults-held-clock", HeldClock),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    private static Scenario Planned(string name, Action<Player, FaultyLine> play) =>
        new(name, player => play(player, player.Faults!)) { Arrange = setup => setup with { Faults = LineFaults.Planned } };

    /// <summary>Each kind of fault on a spin: the player gets back to the machine, and a new login brings both sides together.</summary>
    private static void EachKind(Player player, FaultyLine line)
    {
        player.Boot();
        player.EnterLobby();
        foreach (var fault in Enum.GetValues<Fault>().Where(fault => fault != Fault.None))
        {
            Log.Info($"Breaking a spin with {fault}.");
            int inDoubt = line.InDoubt;
            line.Plan(Spin, fault);
            player.StartSpin();
            if (fault == Fault.HoldReply)
                player.WaitUntil(() => NetworkingNoticePanel.Instance.IfExists()?.State == OverlayState.Popup);
            player.ReturnToLobby();
            Player.Expect(line.Counts[fault] == 1 && Sight.Shows(SlotSteps.SpinButton));

            if (line.InDoubt > inDoubt)
                player.SignInAgain();
            player.ExpectModelToSettle(SavedAccount.DeckFact);
        }

        // A refused spin goes out again once the line takes connections, and the one after it goes through as well.
        line.Plan(Spin, Fault.RefuseNext);
        player.StartSpin();
        player.ReturnToLobby();
        player.StartSpin();
        player.ReturnToLobby();
        player.ExpectModelToSettle(SavedAccount.DeckFact);
    }

    /// <summary>A request without a body is sent again after its reply was lost, and the server must not act on it twice.</summary>
    private static void Repeats(Player player, FaultyLine line)
    {
        player.Boot();
        player.EnterLobby();
        player.GoTo(LobbyPage.Wheel);
        foreach (string wheel in (string[])["WheelSpin", "WheelSpinGold"])
        {
            long coins = User.Coin;
            line.Plan(Wheel, Fault.LoseReply);
            SpinTheWheel(player, wheel);
            Player.Expect(line.TakeActedTwice() is [] && User.Coin > coins);
            player.ExpectModelToSettle(SavedAccount.DeckFact);
        }

        Player.Expect(User.Roulette.Step == 2);
    }

    /// <summary>
    /// Experience for two levels, the first level-up's reply lost: the server takes the request sent again for the same, the
    /// next level-up for the next level, and the screen pays each level once.
    /// </summary>
    private static void LevelUpSentAgain(Player player, FaultyLine line)
    {
        player.Boot();
        player.EnterLobby();
        player.ReturnToLobby();
        int level = User.Level;
        long experience = CDT_UserLevelManager.Instance.Require(level + 2).CumulativeEx;
        SavedAccount.Edit(account => account[ItemId.Exp] = experience);

        line.Plan(LevelUp, Fault.LoseReply);
        User.ExpUpTo(experience);
        player.WaitFor(nameof(UserLevelUpPanel));
        Player.Expect(User.Level == level + 1, $"level {level + 1} to be celebrated, not {User.Level}");
        player.Press($"{nameof(UserLevelUpPanel)}/OK");
        player.WaitUntil(() => User.Level == level + 2 && Sight.Shows(nameof(UserLevelUpPanel)), what: "the next level");
        player.Press($"{nameof(UserLevelUpPanel)}/OK");

        Player.Expect(line.TakeActedTwice() is [] && line.Counts[Fault.LoseReply] == 1);
        player.ReturnToLobby();
        player.ExpectModelToSettle(SavedAccount.DeckFact);
    }

    /// <summary>A server that pays a repeated request again is caught.</summary>
    private static void DoubleCharge(Player player, FaultyLine line)
    {
        player.Boot();
        player.EnterLobby();
        player.GoTo(LobbyPage.Wheel);
        line.Plan(Wheel, Fault.LoseReply, plantedInRepeat: () => SavedAccount.Edit(account => account[ItemId.Gem] += 5));
        SpinTheWheel(player, "WheelSpin");
        string[] twice = line.TakeActedTwice();
        Player.Expect(twice is [var repeat] && repeat.Contains(Wheel) && repeat.Contains($"+item ({(int)ItemId.Gem},"));
    }

    /// <summary>
    /// The user's reply at a login is held for seconds, so the client's reckoning of the server's clock lags the server by as
    /// long: the idle reward collected next is still known by the server's moment of it.
    /// </summary>
    private static void HeldClock(Player player, FaultyLine line)
    {
        player.Boot();
        player.EnterLobby();
        line.Plan("/user", Fault.HoldReply);
        player.SignInAgain();
        Player.Expect(line.Counts[Fault.HoldReply] == 1, "the user's reply to be held");
        player.WaitFor(SlotSteps.CollectButton, limit: 120);
        player.Collect();
        player.WaitFor(nameof(WaveTimeRewardPopup));
        player.WaitUntilGone(nameof(WaveTimeRewardPopup));
        player.ExpectModelToSettle(SavedAccount.DeckFact);
    }

    private static void SpinTheWheel(Player player, string button)
    {
        player.Press(button);
        player.Press("WheelCollect");
        player.Step();
    }
}
