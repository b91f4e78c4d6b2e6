/*
 * Checks the lobby's celebrations of new levels, its hints and daily goal, the way back from a
 * lost battle, and what a night or a new process changes. Most scenarios begin with Start and then
 * hand SignInAgain an edit of the saved account, so that the client meets the new state through a
 * login. FirstDay and Restart form a pair: the first writes the facts of the model to the memo,
 * and the second compares its own with them.
 */
using System.Globalization;
using Wyrmspin.BattleView;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The lobby's frame, what time does to it, and a player's return to it.</summary>
internal static class LobbyScenarios
{
    private const string FirstDayName = "lobby-first-day";

    public static IEnumerable<Scenario> All =>
    [
        new("lobby-level-up", LevelUp),
        new("lobby-nudge", Nudge),
        new("lobby-daily-goal", DailyGoal),
        new("lobby-page-after-defeat", PageAfterDefeat),
        new("lobby-overnight", Overnight),
        new(FirstDayName, FirstDay),
        new("lobby-restart", Restart) { After = FirstDayName },
        new("soak", player => SoakVerb.Run(player, TimeSpan.FromMinutes(6), _ => true)),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    private static string Memo => Path.Combine(Device.Folders.Root, "as-it-was-left.txt");

    /// <summary>Gives both sides the experience for a level, as a reward would.</summary>
    public static void EarnLevel(int level)
    {
        // The total replaces the player's experience and is not added to it. Both sides must get
        // the same figure, or a later ExpectModelToSettle would find them apart.
        long exp = CDT_UserLevelManager.Instance.Require(level).CumulativeEx + 30;
        SavedAccount.Edit(account => account[ItemId.Exp] = exp);
        User.ExpUpTo(exp);
    }

    private static void Start(Player player)
    {
        player.Boot();
        player.EnterLobby();
    }

    // The day's goal on the slot page answers a touch with what it asks for.
    private static void DailyGoal(Player player)
    {
        Start(player);
        var goal = User.dailyCoinCollectQueset!.DTData;
        player.Press("DailyCoins/OnClick_DailyCoins");
        player.WaitFor("NoticePanel");
        // The invariant culture groups with commas on any machine, so 1500 is expected as 1,500.
        Expect(Sight.Reads($"Collect {goal.QuestClearConditionValue.ToString("#,0", CultureInfo.InvariantCulture)} coins."), "the goal's coins to be told, grouped");
        player.Press("NoticePanel/OK");
        player.ExpectModelToSettle();
    }

    private static void LevelUp(Player player)
    {
        Start(player);
        EarnLevel(3);
        // The jump to level 3 passes two levels, and each has a panel of its own, level 2 first.
        // Waiting for one to go keeps the next pass from reading the old panel.
        foreach (string level in (string[])["2", "3"])
        {
            player.WaitFor("UserLevelUpPanel");
            // Has to follow the wait directly: any pause here would let rewards that arrive late
            // or are still growing pass as whole.
            Expect(Sight.All("UserLevelUpPanel/Item") is { Count: > 0 } rewards && rewards.All(IsWhole),
                "the rewards to be there as soon as the panel is");
            player.Reach("UserLevelUpPanel/OK");
            Expect(Sight.TextOf("UserLevelUpPanel/Level") == level && Sight.Shows("UserLevelUpPanel/Item"));
            player.Press("UserLevelUpPanel/OK");
            player.WaitUntilGone("UserLevelUpPanel");
        }

        player.ExpectModelToSettle();
        Expect(Sight.TextOf("TopBar/Level") == "3");

        // Experience that came as the last session ended still brings its level at the next login.
        long owed = CDT_UserLevelManager.Instance.Require(4).CumulativeEx;
        // This is the exact threshold of level 4, without the 30 that EarnLevel adds, so it also
        // tests that reaching the figure is enough. Only the saved account is changed, so the
        // client has to find the level by itself.
        player.SignInAgain(() => SavedAccount.Edit(account => account[ItemId.Exp] = owed));
        // The level alone is not enough: while its packet is queued, the server has yet to hear of
        // it.
        player.WaitUntil(() => User.Level == 4 && !NSession.IsQueued<PacketDatas.LevelUpUserSend>());
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        Expect(Sight.TextOf("TopBar/Level") == "4" && User.Exp == owed);

        // A level that comes while a shortage waits for the player's answer is celebrated after it, not over its buttons.
        const int Cinder = 120001;
        player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Coin, 10))));
        player.OpenDragon(Cinder);
        player.Press("LevelUp");
        player.WaitUntil(() => Sight.Shows("NoticePanel") || Sight.Shows(nameof(NeedResourcePanel)), what: "the shortage");
        EarnLevel(5);
        player.WaitUntil(() => User.Level == 5 && !NSession.IsQueued<PacketDatas.LevelUpUserSend>());
        // Gives a celebration that ignores the shortage the time to show itself.
        player.Wait(2);
        Expect(!Sight.Shows(nameof(UserLevelUpPanel)), "the new level to wait for the shortage's answer");
        player.Press(Sight.Shows(nameof(NeedResourcePanel)) ? "NeedResourcePanel/Close" : "NoticePanel/OK");
        player.WaitFor(nameof(UserLevelUpPanel));
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static bool IsWhole(Entity entity) => entity.LocalScale == Vec3.One;

    private static void Nudge(Player player)
    {
        Start(player);
        // The hint has to be seen once with the starting spins, or its absence with a single spin
        // would prove nothing.
        player.WaitFor("Nudge");
        player.WaitUntilGone("Nudge");

        player.SignInAgain(() => SavedAccount.Edit(account => account[ItemId.Spin] = 1));
        for (int second = 0; second < 30; second++)
        {
            player.Wait(1);
            Expect(!Sight.Shows("Nudge"), "no hint at the auto-spin for a player with one spin");
        }
    }

    private static void PageAfterDefeat(Player player)
    {
        Start(player);
        // The boss of stage 30 is next: the stage before is beaten and all its own waves are
        // cleared. The campaign is replaced as a whole, so the time of the idle reward is carried
        // over by hand.
        player.SignInAgain(() => SavedAccount.Edit(account => account.Campaign = new()
        {
            Stage = 30,
            BeatenStage = 29,
            ClearedWaves = CDT_CampaignManager.Instance.Require(30).Wave,
            IdleRewardCollectedAt = account.Campaign.IdleRewardCollectedAt,
        }));
        player.Press(nameof(SceneEnterMainPanel.OnClickBTN_BossBattle));
        player.Press("BattleReadyPanel/Fight");

        player.Press(nameof(SceneBattleMainPanel.OnClick_MoveToDeckSetting), limit: 120);
        player.Reach("DeckPage/Sort");

        Expect(!SceneEnter_Slotmachine.instance!.forcuced, "the slot page to have heard that it was left");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static void Overnight(Player player)
    {
        Start(player);
        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            account[ItemId.Spin] = account[ItemId.Key] = account[ItemId.PVPTicket] = 1;
            account.Quests.Single(quest => quest.Group == User.dailyCoinCollectQueset!.packetData.groupId).Progress = 500;
        }));
        // Makes sure that the edit has reached the client, or the zero expected after the night
        // would prove nothing.
        Expect(User.dailyCoinCollectQueset!.packetData.progress == 500);

        // Thirty hours contain a change of day whatever the hour of the start.
        player.StayAway(TimeSpan.FromHours(30));
        player.ReturnToLobby();

        player.ExpectModelToSettle();
        // The night takes the spins from 1 to 51, the keys from 1 to 3, and the goal's progress
        // from 500 back to 0.
        Expect(User.Spin == 51 && User.Item(ItemEnum.Key).Count == 3 && User.dailyCoinCollectQueset.packetData.progress == 0);
        Expect(Sight.TextOf("TopBar/Spins") == "51");
    }

    private static void FirstDay(Player player)
    {
        // Absences are left out because they could carry the clock past the moment that the next
        // step waits for, two minutes short of a day after the start.
        SoakVerb.Run(player, TimeSpan.FromMinutes(4), activity => !activity.IsAbsence);

        // The next process starts a day after this one did. All that the night changes has to be in the memo.
        player.StayAway(player.Setup.Start.AddDays(1).AddMinutes(-2) - player.Clock.GetUtcNow());
        player.SignInAgain();
        player.ExpectModelToSettle();
        File.WriteAllLines(Memo, SavedAccount.ModelFacts());
    }

    private static void Restart(Player player)
    {
        player.Boot();
        // Facts read before the arena's season quest has arrived would differ from the memo merely
        // for being early.
        player.WaitUntil(() => SceneEnterMainPanel.instance.Exists() && User.Arena.PVPSeasonQuest is not null);
        var changed = File.ReadAllLines(Memo).ToHashSet();
        // Keeps the lines that only one side has, so a changed value shows up twice, once as it
        // was and once as it is. Their order does not matter.
        changed.SymmetricExceptWith(SavedAccount.ModelFacts());
        Expect(changed.Count == 0, $"everything as it was left, but these came or went: {string.Join("; ", changed)}");
    }
}
