using Wyrmspin.Engine.Audio;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Platform;

/// <summary>A rewarded video that is closed early, watched, and cut off by a return to the title.</summary>
internal static class VideoScenario
{
    private const string Video = "StandInVideo";

    public static void Play(Player player)
    {
        int rewards = 0;
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);

        Show();
        Expect(Pointer.HitTest(Screen.Size / 2)?.Entity.Root.Name == Video, "the video to cover the game");
        player.Press($"{Video}/Close");
        ExpectEnd(withRewards: 0);

        // With game time stopped, the countdown has to run on real time to finish at all.
        Time.Scale = 0;
        Show();
        // Show has already waited 1 second, so half a second is left here: the countdown reads 1
        // and no reward is due yet.
        player.Wait(StandInVideo.Seconds - 1.5);
        Expect(rewards == 0 && Sight.TextOf("Countdown") == "1");
        ExpectEnd(withRewards: 1);

        Show();
        NSession.sm_Instance.ReturnToTitle(changeAccount: true);
        ExpectEnd(withRewards: 1);

        void Show()
        {
            ADManager.Instance.ShowRewaedVideo("Main_FreeItem", _ => rewards++);
            player.Wait(1);
            Expect(Sight.Shows(Video) && Sounds.Muted);
        }

        void ExpectEnd(int withRewards)
        {
            player.WaitUntilGone(Video, limit: 1);
            // Leaves a moment for a reward or the sound that comes just after the video has gone.
            player.Wait(0.1);
            Expect(rewards == withRewards && !Sounds.Muted, $"sound and {withRewards} rewards, not {rewards}");
        }
    }
}
