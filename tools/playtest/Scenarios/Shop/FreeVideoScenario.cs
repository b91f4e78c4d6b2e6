/*
 * Plays the lobby's video gift through a whole day's allowance and over two midnights, one with
 * the game open and one before a new sign-in. Watch is the shared path from the popup to the
 * collected reward, used by the script, the tour's second stop and the soak's activity. Server
 * time decides when the count starts over, so the script moves the clock with StayAway instead of
 * waiting.
 */
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Shop;

/// <summary>The lobby's free gift for a video, for the scenarios, the tour and the soak.</summary>
internal static class FreeVideoScenario
{
    private const string Popup = nameof(MainVideoRewardPopup);
    private const string Video = "StandInVideo";

    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("free-video", player =>
        {
            player.ReturnToLobby();
            player.Press("FreeVideo");
            player.WaitFor($"{Popup}/Watch");
            player.Wait(0.5);
        }),
        Stop.InGame("free-video-wait", player =>
        {
            // Uses the popup that the stop before left open, then opens it anew to show the wait.
            Watch(player);
            player.ClearPopups();
            player.Press("FreeVideo");
            player.WaitFor($"{Popup}/Waiting");
            player.Wait(0.5);
        }),
    ];

    public static Activity Activity => new("free-video", 2, (player, _) =>
    {
        // The popup may be waiting or finished for the day, so the video is watched only when it
        // is offered.
        player.Press("FreeVideo");
        player.WaitFor(Popup);
        if (Sight.Shows($"{Popup}/Watch"))
            Watch(player);
    });

    private static NUserManager User => NUserManager.sm_Instance;

    private static int DailyLimit => NUserManager.ADS_REWARD_LIMITCOUNT.IntValues[0];

    public static void Play(Player player)
    {
        player.Boot();
        player.EnterLobby();
        long gems = User.TotalGem;

        player.Press("FreeVideo");
        player.Press($"{Popup}/Watch");
        player.WaitFor(Video);
        player.Press($"{Video}/Close");
        player.WaitUntilGone(Video);
        // Gives a reward paid by mistake time to arrive before the balance is compared.
        player.Wait(0.5);
        Expect(User.TotalGem == gems && Sight.Shows($"{Popup}/Watch"), "a video closed early to pay nothing");

        for (int watched = 1; watched <= DailyLimit; watched++)
        {
            Watch(player);
            // Ten gems a video: after the third, the balance must be 30 above the start and the
            // count 3.
            Expect(User.TotalGem == gems + 10 * watched && User.dailyMainVideoRewardCount == watched);
            player.ClearPopups();
            player.Press("FreeVideo");
            player.WaitFor($"{Popup}/{(watched < DailyLimit ? "Waiting" : "Finished")}");
            player.ClearPopups();
            // Passes the wait between two videos, without which the next round would find no Watch
            // button.
            player.StayAway(Interval);
        }

        player.ExpectModelToSettle();

        // With the game open, the day's videos come back at midnight.
        player.StayAway(UntilMidnight() - TimeSpan.FromSeconds(2));
        // From two seconds before midnight, three seconds carry the running game one second past
        // it.
        player.Wait(3);
        Expect(User.dailyMainVideoRewardCount == 0, "the day's count to start over at midnight");
        // Raises the count to 1 again, so that the zero expected after the next midnight proves a
        // second reset.
        Watch(player);

        // And with it closed.
        player.StayAway(UntilMidnight() + TimeSpan.FromMinutes(1));
        player.SignInAgain();
        Expect(User.dailyMainVideoRewardCount == 0);
        Watch(player);
        Expect(User.dailyMainVideoRewardCount == 1);
        player.ExpectModelToSettle();
    }

    /// <summary>Opens the popup when it is not open yet, and watches its video to the end.</summary>
    internal static void Watch(Player player)
    {
        if (!Sight.Shows(Popup))
            player.Press("FreeVideo");
        player.Press($"{Popup}/Watch");
        player.WaitFor(Video);
        // The video closes by itself at its end; two seconds more than its length are allowed for
        // that.
        player.WaitUntilGone(Video, limit: StandInVideo.Seconds + 2);
        player.WaitFor("SimpleRewardPanel");
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone(Popup);
    }

    /// <summary>
    /// At 23:50 this gives ten minutes, and at midnight exactly a full day, never zero.
    /// </summary>
    private static TimeSpan UntilMidnight() =>
        TimerManager.NowServerUTCTime.Date.AddDays(1) - TimerManager.NowServerUTCTime;
}
