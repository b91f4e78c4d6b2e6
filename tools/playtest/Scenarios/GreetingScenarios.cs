using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.ChestSteps;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The news, the calendar of daily gifts and the rest of the popups that greet the player at a login.</summary>
internal static class GreetingScenarios
{
    private const string Calendar = "SceneEnter_Event_Attendance", Package = nameof(ProductPackagePanel);
    private const string Banner = nameof(Screens.Lobby.EmergencyNotice), LevelUp = $"{nameof(UserLevelUpPanel)}/OK";

    /// <summary>The popups of a login, in the order in which they come.</summary>
    private static readonly string[] Greeting =
    [
        nameof(ChestOpenPanel), "NewsPopup", nameof(PlunderHistoryPanel), nameof(AwayWaveTimeRewardPanel), Calendar,
        Package, "Quest_NewbiePanel",
    ];

    /// <summary>The package that is offered from the start, and the one that a cleared world brings.</summary>
    // Past the first world the hatchling's bundle has ended, and the rune starter leads the start's offers.
    private const int StartPackage = 1802, WorldPackage = 1901, WorldPackageStage = 10;

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("news", player =>
        {
            player.OpenFromMenu("News");
            player.WaitFor("NewsPopup/Contents");
            player.Wait(0.5);
        }),
        Stop.InGame("attendance", player =>
        {
            player.ReturnToLobby();
            Reenter(player);
            player.ClearPopups(until: () => Sight.Shows(Calendar));
            player.Reach("HideToday");
        }),
    ];

    public static IEnumerable<Scenario> All =>
    [
        new("attendance", AttendAWeek),
        new("login-greeting", GreetWithEverythingDue),
        new("emergency-notice", SeeTheEmergency),
        new("news", ReadTheNews)
        {
            Arrange = setup => setup with
            {
                Server = new ServerSettings { Notices = [.. Enumerable.Range(1, 25)
                    .Select(seq => new Notice(seq, 35561, 35562))] },
            },
        },
    ];

    private static void AttendAWeek(Player player)
    {
        player.Boot();
        player.EnterLobby();
        for (int day = 1; day <= 7; day++)
        {
            // A second login on the same day shows the calendar and gives nothing.
            if (day < 7)
            {
                Reenter(player);
                player.Press("HideToday");
                Player.Expect(Sight.All("Taken").Count == day && !Sight.Shows("SimpleRewardPanel"), $"{day} days to be taken");
            }

            player.ReturnToLobby();
            player.ExpectModelToSettle();
            Reenter(player);
            player.Wait(3);
            Player.Expect(!Sight.Shows(Calendar), "the calendar to stay hidden");

            player.StayAway(TimeSpan.FromDays(day == 3 ? 2 : 1));
            player.ReturnToLobby();
            player.SignInAgain();
        }

        SavedAccount.Edit(account => Player.Expect(account.AttendedDays == 7));
    }

    private static void ReadTheNews(Player player)
    {
        player.Boot();
        player.WaitFor("NewsPopup/Contents");
        int unread = Sight.All("Heading/Badge").Count;
        Player.Expect(unread == Sight.All("Notice").Count - 1);

        player.Press(Sight.All("Notice/Heading")[1]);
        player.WaitUntil(() => Sight.All("Heading/Badge").Count == unread - 1);
        Player.Expect(Sight.All("NewsPopup/Contents").Count == 1);

        player.Press("Next");
        player.WaitUntil(() => Sight.TextOf("Pages/Page").StartsWith("2/"));
        Player.Expect(!Sight.Shows("Heading/Badge"));
        player.Press("Previous");
        player.WaitUntil(() => Sight.All("Heading/Badge").Count == unread - 1);

        player.ReturnToLobby();
        Reenter(player);
        player.WaitFor(Calendar);
        Player.Expect(!Sight.Shows("NewsPopup"));
    }

    /// <summary>Every popup of the login is due at once, and each is left through its own button, in the order of the login.</summary>
    private static void GreetWithEverythingDue(Player player)
    {
        player.Boot();
        player.EnterLobby();
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        var now = player.Clock.GetUtcNow();
        SavedAccount.Edit(account =>
        {
            account.Chests.Add(Chest(WoodenChest, [Reward.Of(ItemId.Gem, 30)]));
            var rival = new Bot(NameId: 44001, Level: 3, Deck: [new BotCard(120001, Star: 1, Level: 3), null, null, null, null]);
            account.Plunder.Unseen.Insert(0, new PlunderHaul(rival, Coins: 700, At: now.AddHours(-3)));
            account.Campaign = new()
            {
                Stage = WorldPackageStage + 1,
                BeatenStage = WorldPackageStage,
                IdleRewardCollectedAt = now.AddHours(-3),
            };
        });
        player.Run.Server.Settings = player.Run.Server.Settings with
        {
            Notices = [new(4, 35561, 35562), .. player.Run.Server.Settings.Notices],
        };

        // A new day, for the calendar.
        player.StayAway(TimeSpan.FromDays(1));
        player.WaitForScene(SceneNumber.Lobby);

        AwaitGreeting(player, nameof(ChestOpenPanel));
        player.WaitUntil(() => Sight.Shows("Results") || Sight.Shows($"{nameof(ChestOpenPanel)}/Prompt"));
        while (!Sight.Shows("Results"))
            player.PassReward();
        player.ClaimChest();

        AwaitGreeting(player, "NewsPopup");
        Player.Expect(Sight.All("Notice").Count == 4, "the new notice to be listed with the others");
        PressThrough(player, "NewsPopup/Close");

        AwaitGreeting(player, nameof(PlunderHistoryPanel));
        Player.Expect(Sight.All("Plunder").Count == 1);
        PressThrough(player, $"{nameof(PlunderHistoryPanel)}/OK");

        AwaitGreeting(player, nameof(AwayWaveTimeRewardPanel));
        long beforeAway = NUserManager.sm_Instance.Coin;
        int levelBefore = NUserManager.sm_Instance.Level;
        PressThrough(player, $"{nameof(AwayWaveTimeRewardPanel)}/OnClick_Collect");
        player.WaitUntil(() => NUserManager.sm_Instance.Coin > beforeAway, what: "the away reward is paid");

        AwaitGreeting(player, Calendar);
        PressThrough(player, $"{nameof(SimpleRewardPanel)}/OK");
        player.WaitUntil(() => Sight.All("Taken").Count == 2, what: "the second day is taken");
        PressThrough(player, $"{Calendar}/Close");

        foreach (int product in (int[])[StartPackage, WorldPackage])
        {
            AwaitGreeting(player, Package);
            var panel = Sight.All(Package)[0].Get<ProductPackagePanel>()!;
            int offered = panel.productDataUI.DtData!.Id;
            Player.Expect(offered == product, $"the package {product} to be offered, not {offered}");
            PressThrough(player, $"{Package}/Close");
            player.WaitUntil(() => !panel.Exists());
        }

        AwaitGreeting(player, "Quest_NewbiePanel");
        PressThrough(player, "Quest_NewbiePanel/Close");

        player.WaitFor("EventGo");
        Player.Expect(SceneEnterMainPanel.instance!.IsGreetingOver, "the events to be introduced once the popups have gone");

        // The levels that the rewards have earned are celebrated one by one once the popups have gone, the first perhaps over the
        // introduction.
        int celebrated = 0;
        while (!IsWithinReach("EventGo"))
        {
            player.WaitUntil(() => IsWithinReach("EventGo") || IsWithinReach(LevelUp), what: "the introduction or a level");
            if (IsWithinReach("EventGo"))
                break;
            player.Press(LevelUp);
            celebrated++;
            player.Wait(0.5);
        }

        player.Press("EventGo");
        for (player.Wait(1.5); Sight.Shows(nameof(UserLevelUpPanel)); player.Wait(1.5), celebrated++)
            player.Press(LevelUp);

        bool isRisen = NUserManager.sm_Instance.Level > levelBefore;
        Player.Expect(celebrated > 0 && isRisen, "the levels of the idle reward to be celebrated after the popups");

        player.Wait(2);
        Player.Expect(LobbySteps.WayOut() is null, "the lobby to be free of popups");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    /// <summary>
    /// Presses a control of the login's popups. A level that their rewards have earned waits for the last of them, so nothing
    /// covers the control.
    /// </summary>
    private static void PressThrough(Player player, string control)
    {
        player.WaitUntil(() => IsWithinReach(control), what: $"{control} is within reach");
        Player.Expect(!Sight.Shows(nameof(UserLevelUpPanel)), $"no new level to be celebrated over {control}");
        player.Press(control);
    }

    private static bool IsWithinReach(string control) => Sight.All(control).Exists(each => Sight.Obstacle(each) is null);

    /// <summary>
    /// Waits for a popup of the login, and fails if another of them, or a new level's celebration, shows with it, or the login
    /// has gone past it.
    /// </summary>
    private static void AwaitGreeting(Player player, string popup)
    {
        player.WaitFor(popup);
        Player.Expect(!SceneEnterMainPanel.instance!.IsGreetingOver, $"the login to wait for {popup}");
        string[] others = [.. Greeting.Append(nameof(UserLevelUpPanel)).Where(other => other != popup && Sight.Shows(other))];
        Player.Expect(others.Length == 0, $"{popup} to show alone, not with {string.Join(", ", others)}");
    }

    /// <summary>The server raises a notice that starts a little later, and withdraws it while it scrolls.</summary>
    private static void SeeTheEmergency(Player player)
    {
        player.Boot();
        player.EnterLobby();
        var start = player.Clock.GetUtcNow().AddMinutes(6);
        const string Text = "The server restarts in ten minutes.";
        player.Run.Server.Settings = player.Run.Server.Settings with { EmergencyNotice = new(Text, start, start.AddHours(1)) };

        // The client asks after a notice with every fifth heartbeat, one a minute.
        player.WaitOver(() => TimerManager.Instance.GetTimer(TimerManager.TimerType.ServerNoticeStart) is not null, limit: 330);
        Player.Expect(!Sight.Shows(Banner), "the banner to wait for the notice's start");
        player.WaitOver(() => Sight.Shows(Banner), limit: 400);
        Player.Expect(player.Clock.GetUtcNow() >= start && Sight.TextOf(Banner) == Text);

        // It stays while the server has it, pass after pass.
        player.Wait(90);
        Player.Expect(Sight.Shows(Banner), "the banner to stay while the notice runs");

        player.Run.Server.Settings = player.Run.Server.Settings with { EmergencyNotice = null };
        player.WaitOver(() => !Sight.Shows(Banner), limit: 400);
        Player.Expect(!NSession.sm_Instance.tmp_HaveEmergencyToken);
    }

    /// <summary>Signs in anew and leaves the greeting as it comes.</summary>
    private static void Reenter(Player player)
    {
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        player.WaitForScene(SceneNumber.Lobby);
    }
}
