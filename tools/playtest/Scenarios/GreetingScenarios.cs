using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Server;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The news and the calendar of daily gifts, which greet the player at a login.</summary>
internal static class GreetingScenarios
{
    private const string Calendar = "SceneEnter_Event_Attendance";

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

    /// <summary>Signs in anew and leaves the greeting as it comes.</summary>
    private static void Reenter(Player player)
    {
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        player.WaitForScene(SceneNumber.Lobby);
    }
}
