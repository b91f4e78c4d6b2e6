/*
 * Builds two popups about idle earnings: Away, a panel with buttons that shows what has piled up,
 * and Collected, a banner that passes without a tap. Both create the component, fill its fields
 * with the pieces it needs and return it. Reward cells are made once, hidden, in the row where
 * they belong, and given to the component as patterns. The banner's whole life is one animator,
 * built by Passing.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Slot;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Slot;

internal static class IdleRewardTemplates
{
    /// <summary>
    /// Length of the whole banner clip, with its entrance and its fade, so a change stretches all
    /// three.
    /// </summary>
    private const float ReadingSeconds = 2.2f;

    public static AwayWaveTimeRewardPanel Away()
    {
        var panel = Kit.Popup<AwayWaveTimeRewardPanel>(Text.AwayTitle, height: 590, Tone.Gold);
        var hoard = panel.Body.AddChild("Hoard").AcrossTop(140);
        Kit.Rays(hoard, Palette.Gold with { A = 0.55f }, 230);
        Kit.Icon(hoard, "coin_pile", 78).Centred(-78, -26);
        Kit.Icon(hoard, "coin_bag", 74).Centred(78, -24);
        Kit.Icon(hoard, "chest_gold", 124).Centred(y: -4);
        Kit.Sparkle(hoard, 34).Centred(-70, 36);
        Kit.Sparkle(hoard, 26, phase: 0.5f).Centred(76, 42);
        Kit.Label(panel.Body, Text.AwayMessage).AcrossTop(52, 138);
        panel.tx_rewardTime = Kit.Counter(panel.Body, "clock").Wide(200).AtTop(196).Label.Named("Time");

        var earned = Kit.Well(panel.Body).AcrossTop(116, 240);
        panel.nowRewardPrefab = ItemViews.Cell(Kit.Row(earned, 18), size: 96, Tone.Blue).Named("Earned").Hidden();

        // The StageDataUI has to exist before the caption and the rates, which are its children,
        // and the caption is bound to its world name.
        panel.rewadData = panel.Body.AddChild("Rates").AcrossTop(60, 362).Add<StageDataUI>();
        Kit.Label(panel.rewadData.Entity, Text.AwayRate, TextStyle.Caption).AcrossTop(24)
            .Showing(panel.rewadData, StageDataUI.TextType.WorldName);
        var rates = Kit.Row(panel.rewadData.Entity, 4).AcrossBottom(34);
        panel.waveRewardPrefab = ItemViews.Price(rates, TextStyle.Number).Named("Rate").Sized(110, 34).Hidden();

        // Both buttons call the panel's own handlers, so this layout decides nothing about what is
        // paid.
        Kit.Button(panel.Body, Text.SlotCollect, Tone.Green, panel.OnClick_Collect).Wide(184).At(Align.BottomLeft);
        Kit.Button(panel.Body, Text.AwayCollectMore, Tone.Gold, panel.OnClick_AddCollect, icon: "video").Wide(222)
            .At(Align.BottomRight);
        return panel;
    }

    public static WaveTimeRewardPopup Collected()
    {
        var root = new Entity(nameof(WaveTimeRewardPopup)).Sized(500, 68).CentredOn(SlotArt.FromTopLeft(270, 392));
        // Alpha 0 keeps the banner unseen until its clip runs, and without hits it doesn't block
        // taps on what lies beneath. The clip in Passing looks this group up on the root and fails
        // without it.
        root.Add(new GraphicGroup { TakesHits = false, Alpha = 0 });
        var gains = Kit.Row(SlotArt.Picture(root, "plaque").Fill().Entity, 0).Fill(20, 10, 20, 14);
        return root.Add(new WaveTimeRewardPopup
        {
            UIStack = false,
            PanelAnimator = root.Add(new Animator { Controller = Passing(), Unscaled = true }),
            goldRewardUI = ItemViews.Price(gains, TextStyle.Number with { Size = 21 }).Named("Gain").Sized(152, 40).Hidden(),
        });
    }

    // The banner closes as soon as it reports that it is open, so it reports that only when it has faded.
    private static AnimatorController Passing()
    {
        var controller = new AnimatorController().Bool(BasicUIPanel.OpenedParameter);
        // The clip's t runs from 0 to 1, not in seconds. Spring(t * 8) settles at t = 1/8, after
        // 0.275 s. InverseLerp with its ends reversed gives 1 up to t = 0.9 and 0 at t = 1, so the
        // fade takes the last 0.22 s.
        var shown = controller.State("shown", new Clip(ReadingSeconds)
            .Scale("", t => SlotArt.Spring(t * 8))
            .Drive("", (banner, t) => banner.Get<GraphicGroup>()!.Alpha = Maths.InverseLerp(1, 0.9f, t)));
        // Entering "read" sets the opened parameter, which is what lets the popup close.
        shown.To(controller.State("read").With(ParamChangeBehaviour.OnEntering(BasicUIPanel.OpenedParameter))).AtEnd();
        return controller;
    }
}
