/*
 * Builds the lobby page of the daily wheel and fills the fields of its SceneEnter_DailyWheel,
 * which runs the spin. AddTo places a plain and a gold disc on one hub, then the prize label, the
 * coin shower and the buttons. Wheel returns a disc with its amount labels in the order of the
 * results. The page also takes over parts of its lobby tab, a red dot and a clock. Pieces for
 * later moments are built hidden, and two of them carry a sound that starts when they are shown.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;

namespace Wyrmspin.Content.Slot;

/// <summary>The lobby's page with the daily wheel.</summary>
public static class WheelPage
{
    /// <summary>
    /// Places the hub, and also tells CoinShower how far above the hub the top bar is.
    /// </summary>
    private const float HubFromTop = 372;
    /// <summary>
    /// Serves both as the height of the buttons above the bottom and as the height of the countdown
    /// label. AddButtons relies on the two being equal.
    /// </summary>
    private const float ButtonBottom = 22;
    /// <summary>
    /// The last coin, number 13, arrives at 0.3 + 0.025 * 13 + 0.35 = 0.975 of the clip. More than
    /// 15 coins would not all arrive before it ends.
    /// </summary>
    private const int ShowerCoins = 14;

    // The sectors whose prizes stand out, by result.
    private static readonly string[] Heaps = ["coin", "coin_pile", "coin", "coin_pile", "coin_pile", "coin_bag", "coin", "crown"];

    public static void AddTo(LobbyFrame lobby)
    {
        var root = lobby.AddPage(LobbyPage.Wheel);
        var page = root.Add<SceneEnter_DailyWheel>();
        var body = LobbyFrame.FreeArea(root);
        Kit.Ribbon(body, Text.WheelTitle, Tone.Gold).AtTop(14);
        Kit.Label(body, Text.WheelHint, TextStyle.Caption).AcrossTop(36, 74, sides: 96);

        // With no size of its own, the hub is a point, and everything on the wheel is placed from
        // its centre.
        var hub = body.AddChild("Hub").Sized(0).AtTop(HubFromTop);
        Kit.Glow(hub, Palette.Gold with { A = 0.4f }, 540);
        Kit.Picture(hub, Sprites.Icon("gui/wheel/frame")).Centred(y: -25);
        (page.normalWheelTransform, page.tx_normalRewards) = Wheel(hub, "plain");
        (page.goldWheelTransform, page.tx_goldRewards) = Wheel(hub, "gold");
        Kit.Picture(hub, Sprites.Icon("gui/wheel/hub"));
        Kit.Picture(hub, Sprites.Icon("gui/wheel/pointer")).Centred(y: 222);

        page.tx_ReceivedGold = Prize(hub);
        page.fxRewardPrefap = CoinShower(hub);
        page.loopAudio = root.AddChild("Tick").Hidden().Add(new AudioSource { Clip = GameSounds.WheelTick });
        AddButtons(page, body);

        // The tab is the way here, so its dot stands for the free spin and its clock, in place of its name, for the wait.
        page.btn_MainbarSpin = lobby.RedDot(LobbyPage.Wheel);
        page.tx_MainbarResetTime = lobby.TabStandIn(LobbyPage.Wheel).Named("WheelRest").Hidden();
    }

    private static (Entity Disc, Label[] Prizes) Wheel(Entity hub, string look)
    {
        var disc = Kit.Picture(hub, Sprites.Icon($"gui/wheel/{look}")).Sized(408).Named($"Wheel_{look}").Entity;
        // Zip pairs angle and heap by position and stops at the shorter list, so both must follow
        // the order of the results. The returned labels keep that order.
        return (disc, [.. SceneEnter_DailyWheel.SectorAngles.Zip(Heaps, (angle, heap) =>
        {
            var sector = disc.AddChild("Sector").Sized(0);
            // A negative turn about z runs clockwise from the top: at an angle of 90, the icon 114
            // above the hub lands 114 to its right. Icon and amount are children of the disc's
            // sector, so they turn with the disc.
            sector.LocalEulerAngles = new Vec3(0, 0, -angle);
            Kit.Icon(sector, heap, 52).Centred(y: 114);
            return Kit.Label(sector, style: TextStyle.Title).Named("Amount").Centred(y: 162).Sized(112, 38);
        })]);
    }

    private static Label Prize(Entity hub)
    {
        var prize = Kit.Label(hub, style: TextStyle.Display with { Size = 36 }).Named("Prize").Centred(y: -282).Sized(250, 50)
            .Hidden().Pulsing();
        Kit.Sparkle(prize.Entity, 40).At(Align.TopLeft, 30, -10);
        Kit.Sparkle(prize.Entity, 32, phase: 0.5f).At(Align.BottomRight, 30, -4);
        // Showing the label plays the sound, so no separate call is needed for it.
        prize.Entity.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [GameSounds.Reward] });
        return prize;
    }

    private static void AddButtons(SceneEnter_DailyWheel page, Entity body)
    {
        page.btn_Spin = Big(Kit.Button(body, Text.WheelSpin, Tone.Green, page.OnClick_Spin).Named("WheelSpin"));

        // The countdown shows exactly while the gold wheel can be spun, so that wheel's button hangs under it.
        page.tx_ResetTime = Kit.Label(body, style: TextStyle.Caption).Named("ResetTime").AcrossBottom(ButtonBottom).Hidden();
        // The label is 22 high and lies on the body's bottom edge, so 22 above its bottom is also
        // 22 above the body's. The gold button thus covers the same place as the green one. Both
        // call OnClick_Spin, which isn't told which button was pressed.
        Big(Kit.Button(page.tx_ResetTime.Entity, Text.WheelSpinGold, Tone.Gold, page.OnClick_Spin).Named("WheelSpinGold"));

        // Lies in the same place as the spin buttons, and so starts hidden.
        page.btn_Collect =
            Big(Kit.Button(body, Text.Claim, Tone.Green, page.OnClick_Collect, "coin_pile").Named("WheelCollect").Hidden());

        static Entity Big(Button button) => button.Sized(290, 80).AtBottom(ButtonBottom).Entity;
    }

    /// <summary>Coins that burst from the wheel and rise to the top bar.</summary>
    private static Entity CoinShower(Entity hub)
    {
        var shower = hub.AddChild("CoinShower").Sized(0).Hidden();
        var clip = new Clip(1.1f);
        // Counted from the hub: 372 up is the top of the free area, and half the bar's height more
        // is the middle of the top bar.
        var counter = new Vec2(-160, HubFromTop + LobbyFrame.TopBarHeight / 2);
        for (int i = 0; i < ShowerCoins; i++)
        {
            // Steps of 137.5 degrees, the golden angle, with a growing radius scatter the coins
            // evenly. Coin 0 goes 70 straight up, coin 1 goes 81 at 137.5 degrees.
            var spread = Quat.Euler(0, 0, i * 137.5f).Rotate(Vec3.Up).XY * (70 + 11 * i);
            float leaves = 0.3f + 0.025f * i;
            string name = Kit.Icon(shower, "coin", 44).Named($"Coin{i}").Entity.Name;
            // A coin bursts outwards until t = 0.3, waits for its turn, then takes 0.35 of the
            // clip to reach the counter. The lambda must use spread and leaves, which are new for
            // each coin. The loop shares a single i, which would have reached its final value by
            // the time the clip plays.
            clip.Slide(name, t =>
                (spread * Maths.SmoothStep(0, 1, t / 0.3f)).LerpTo(counter, Maths.SmoothStep(0, 1, (t - leaves) / 0.35f)));
            clip.Show(name, to: leaves + 0.35f);
        }

        shower.Add(new Animator { Controller = AnimatorController.Of(clip) });
        // The lifetime follows the clip, so a shower is removed as soon as its last coin is in.
        shower.Add(new NDestory { m_LifeTime = clip.Length });
        shower.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [GameSounds.WheelCoins] });
        return shower;
    }
}
