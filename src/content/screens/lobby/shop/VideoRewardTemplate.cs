/*
 * Builds the popup that offers a reward for watching a video, and the lobby side button that opens
 * it. Build lays out the parts and hands the popup its reward cell and three state entities, which
 * share one strip at the bottom.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The lobby's free gift for a video: the gift in a glow, and under it the watch button, the wait or the day's end.</summary>
public static class VideoRewardTemplate
{
    internal static void AddTo(LobbyFrame lobby) =>
        LobbyFrame.SideButton(lobby.RightRow, "video", Text.FreeVideoButton, lobby.Main.OnClick_OpenMainVideoRewardPopup)
            .Named("FreeVideo");

    public static MainVideoRewardPopup Build()
    {
        // Heights add up from the top of the body: the hint ends at 4 + 52 = 56, the plate runs
        // from 66 to 262, and the count starts at 274.
        var panel = Kit.Popup<MainVideoRewardPopup>(Text.FreeVideoTitle, height: 520, Tone.Gold);
        Kit.Label(panel.Body, Text.FreeVideoHint, TextStyle.Body).AcrossTop(52, 4, 10);

        var stage = Kit.Plate(panel.Body, 196, plum: true).AcrossTop(196, 66);
        Kit.Rays(stage, Palette.Gold with { A = 0.35f }, 300).Centred();
        Kit.Sparkles(stage, 150, 70);
        panel.rewardDataUI = ItemViews.Cell(stage, 132, Tone.Gold).Named("Reward").Centred().PoppingIn(0.15f);

        var today = Kit.Group(panel.Body, "Today").Add<UserDataUI>();
        today.RefreshWhenUpdate = true;
        Kit.Label(today.Entity, Text.FreeVideoToday, TextStyle.Number).AcrossTop(30, 274)
            .Showing(today, UserDataUI.TextType.MainVideoRewardCountPerLimit);

        // The button, the wait and the finished note overlap here, so just one should show at a
        // time; the button starts visible and the other two hidden.
        var states = Kit.Group(panel.Body, "States").AcrossBottom(96, 4);
        panel.btn = Kit.Button(states, Text.FreeVideoWatch, Tone.Green, panel.OnClick_ShowVideo, "video").Named("Watch")
            .Wide(280).Centred().Entity;
        panel.timer = Waiting(states);
        panel.finish = Kit.Group(states, "Finished").Hidden();
        // The icon ends at 12 + 56 = 68, and the text starts at 80 to clear it.
        Kit.Icon(panel.finish, "check", 56).At(Align.Left, 12);
        Kit.Label(panel.finish, Text.FreeVideoDone, TextStyle.Body).Fill(80, 0, 8, 0);
        return panel;
    }

    private static Entity Waiting(Entity states)
    {
        var waiting = Kit.Group(states, "Waiting").Hidden();
        // The timer sits on the group itself, and the countdown label below reads its remaining
        // time through this reference.
        var clock = waiting.Add(new TimerDataUI
        {
            timerData = new(TimerManager.TimerType.MainVideoRewardTimer),
            RefreshWhenUpdate = true,
        });
        Kit.Icon(waiting, "clock", 52).At(Align.Left, 40);
        Kit.Label(waiting, Text.FreeVideoNextIn, TextStyle.Body).AcrossTop(30, 10, 100);
        Kit.Label(waiting, style: TextStyle.Title with { Color = Palette.Gold }).Named("Countdown").AcrossBottom(40, 10, 100)
            .Showing(clock, TimerDataUI.TextType.RemaindTime);
        return waiting;
    }
}
