/*
 * Assembles the lobby's page and returns its component, with the fields filled that the page's
 * logic works on. Build first makes the component and its userDataUI, since each later builder
 * binds widgets to them or stores widgets in them. The heading, console and flights are separate
 * groups, so the heading can slide away without the rest. Two small controllers serve the motion:
 * HeadingController follows a flag, and Bouncing answers a trigger for the wave display and the
 * chests.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using UserKey = Wyrmspin.Screens.Lobby.UserDataUI.TextType;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// The lobby's page over the wave battle and the slot machine. This part is its heading: stage, boss and daily coins.
/// </summary>
public static partial class SlotPage
{
    /// <summary>
    /// The number of pips made. A stage with more waves than this would still show eight.
    /// </summary>
    private const int MostWaves = 8;
    /// <summary>
    /// HeadingController's clips look the group up by this name from the animator on its parent.
    /// </summary>
    private const string Heading = "Heading";

    /// <param name="root">The page, as large as the screen.</param>
    /// <param name="lobby">The main panel, which starts the boss battle and bounces the idle reward's chest.</param>
    public static SceneEnter_Slotmachine Build(Entity root, SceneEnterMainPanel lobby)
    {
        // The reward effects are built under the root, outside the Slot group, so they are not
        // moved by the animator there.
        var page = root.Add(new SceneEnter_Slotmachine { UIStack = false, rewardEffects = RewardEffects.Build(root) });
        var content = Kit.Group(root, "Slot");
        // Has to come before the builders below, which bind their labels, pips and chests to it.
        page.userDataUI = content.Add(new UserDataUI { RefreshWhenUpdate = true });
        page.Animator = content.Add(new Animator { Controller = HeadingController(), Unscaled = true });

        var heading = Kit.Group(content, Heading);
        AddDailyCoins(heading, page);
        AddStage(heading, page);
        AddBoss(heading, page, lobby);
        AddConsole(Kit.Group(content, "Console"), page, lobby);
        AddSpreaders(Kit.Group(content, "Flights"), page, lobby);
        AddDeveloperControls(content, page);
        return page;
    }

    private static void AddStage(Entity heading, SceneEnter_Slotmachine page)
    {
        var display = heading.AddChild("Waves").Sized(244, 58).CentredOn(SlotArt.FromTopLeft(270, 97));
        // The page keeps this animator so that it can swell the display with the change trigger.
        page.waveUIAnimator = display.Add(new Animator { Controller = Bouncing("change", 0.12f) });
        Kit.Picture(display, Sprites.Piece("pill")).Fill();

        page.curStagedataUI = display.AddChild("Stage").AcrossTop(30, 2, 14).Add<StageDataUI>();
        StageName(page.curStagedataUI, TextStyle.Number, withWorld: true);

        var track = Kit.Row(display, 1).AcrossBottom(22, 5);
        var pips = Enumerable.Range(0, MostWaves).Select(_ => SlotArt.Picture(track, "pip").Entity).ToList();
        page.userDataUI.ShowAsManyAs(UserKey.WaveRoundMax, pips);
        // Each lit pip is a child of its dark one, so it is hidden along with it. With five waves
        // and WaveRound at 2, five pips show and the first two are lit.
        page.userDataUI.ShowAsManyAs(UserKey.WaveRound, pips.Select(pip => SlotArt.Picture(pip, "pip_lit").Entity));
        Kit.Icon(track, "skull", 24);

        page.nextStagedataUI = track.AddChild("NextStage").Sized(58, 22).Add<StageDataUI>();
        Kit.Icon(page.nextStagedataUI.Entity, "arrow_right", 16).AtLeft(2);
        StageName(page.nextStagedataUI, TextStyle.Tag.Left with { Color = Palette.Lilac }, withWorld: false).Fill(left: 20);
    }

    /// <summary>
    /// Three sources share one label: the name of the world as a prefix, its number as the value
    /// and the stage as a suffix, as in "Name 3-7". Without withWorld the format leaves {0} out,
    /// though the prefix widget is still added.
    /// </summary>
    private static Label StageName(StageDataUI stage, TextStyle style, bool withWorld)
    {
        var label = Kit.Label(stage.Entity, style: style).Fill();
        label.Wrap = false;
        label.Showing(stage, StageDataUI.TextType.World, withWorld ? "{0} {1}-{2}" : "{1}-{2}");
        Part(StageDataUI.TextType.WorldName, DTStringText.StringOption.PrefixString);
        Part(StageDataUI.TextType.Stage, DTStringText.StringOption.SuffixString);
        return label;

        // Puts one more widget on the same label, which supplies only its own part of the format.
        void Part(Enum key, DTStringText.StringOption place) =>
            stage.AddWidget<DataUIDTStringText_Fix>(label.Entity, key).stringOption = place;
    }

    private static void AddBoss(Entity heading, SceneEnter_Slotmachine page, SceneEnterMainPanel lobby)
    {
        var info = heading.AddChild("Boss").Sized(134, 58).At(Align.TopRight, 7, 68);
        // The boss has a UserDataUI of its own, apart from page.userDataUI, so the page can
        // refresh it separately.
        page.BossBattleInfo = info.Add(new UserDataUI { RefreshWhenUpdate = true });

        var waiting = Kit.Picture(info, Sprites.Piece("pill")).Named("Waiting").Fill(0, 8, 0, 8).Entity;
        Kit.Icon(waiting, "lock", 28).AtLeft(10);
        Kit.Label(waiting, Text.SlotBoss, TextStyle.Number with { Color = Palette.Lilac }).Fill(40, 0, 14, 2);

        var ready = Kit.Group(info, "Ready").Pulsing(1, 0.05f).Hidden();
        Kit.Button(ready, Text.SlotBoss, Tone.Red, lobby.OnClickBTN_BossBattle, icon: "skull").Fill().Tagged("BossButton");
        // The value is an index: 0 shows the locked pill and 1 the pulsing button. Only the button
        // is tappable, so a locked boss takes no click.
        page.BossBattleInfo.ShowOneOf(UserKey.CanBattleToBoss, [waiting, ready]);
    }

    private static void AddDailyCoins(Entity heading, SceneEnter_Slotmachine page)
    {
        var quest = heading.AddChild("DailyCoins").Sized(134, 42).At(Align.TopLeft, 7, 76).Add<QuestInstanceDataUI>();
        page.DailyCoinRewardDataUI = quest;
        Kit.Picture(quest.Entity, Sprites.Piece("pill")).Fill();
        Kit.Label(quest.Entity, Text.SlotDailyCoins, TextStyle.Tag with { Size = 13 }).Fill(10, 2, 34, 21).Wrap = false;

        var bar = Kit.Bar(quest.Entity, Tone.Gold, 15).Wide(90).At(Align.BottomLeft, 11, 6);
        // The bar takes 0.6 seconds to count up to new progress instead of jumping to it.
        quest.AddWidget<DataUISliderCounter>(bar.Entity, QuestInstanceDataUI.TextType.Prograss).CountUpTime = 0.6f;

        var prize = Kit.Icon(quest.Entity, "gift", 34).AtRight(2, 1);
        quest.rewardDataUI = prize.Entity.Add<ItemInstanceDataUI>();
        prize.Showing(quest.rewardDataUI, ItemInstanceDataUI.ImageType.Portrait, orItsOwn: true);
        // Lies over the gift: half the box's width of 134 is 67, less the margin of 2 and half the
        // icon's 34, which makes 48 from the middle.
        page.DailyRewardEffPrefap = RewardEffects.Twinkle(quest.Entity, GameSounds.ChargeWin).Centred(48);
        // Comes last and fills the box, so that a tap on the gift or the bar counts as one on the
        // whole pill.
        Kit.HitArea(quest.Entity, page.OnClick_DailyCoins).Fill();
    }

    private static void AddDeveloperControls(Entity content, SceneEnter_Slotmachine page)
    {
        var row = Kit.Row(content, 4).Named("Developer").AcrossTop(44, 130);
        // Ties the row to the debug plag, so that the cheats below show or hide as one.
        row.Add(new PlagActive { Plag = "debug" });
        Kit.IconButton(row, "arrow_down", Tone.Plum, page.OnClick_BetDown).Sized(44);
        Kit.IconButton(row, "arrow_up", Tone.Plum, page.OnClick_BetUp).Sized(44);
        Kit.IconButton(row, "bolt", Tone.Plum, page.OnClick_SpinUpCheat).Sized(44);
    }

    // The lobby is hidden during a battle, so the default state also brings the heading back after one.
    private static AnimatorController HeadingController()
    {
        const string away = SceneEnter_Slotmachine.AwayParameter;
        var controller = new AnimatorController().Bool(away);
        // The heading comes down from 130 above its place, which is where the other clip leaves
        // it, so the two join up if Spring starts from zero.
        var arriving = controller.State("in", new Clip(0.5f).Slide(Heading, t => new Vec2(0, 130 * (1 - SlotArt.Spring(t)))));
        var leaving = controller.State("out", new Clip(0.3f).Slide(Heading, t => new Vec2(0, 130 * t)));
        // The flag works both ways: setting it sends the heading out, and clearing it brings the
        // heading back.
        arriving.To(leaving).When(away);
        leaving.To(arriving).When(away, false);
        return controller;
    }

    /// <summary>Swells once at each trigger.</summary>
    private static AnimatorController Bouncing(string trigger, float growth)
    {
        var controller = new AnimatorController().Trigger(trigger);
        controller.State("rest");
        // Half a sine wave starts and ends at a scale of one, so nothing has to be reset. It peaks
        // after 0.15 seconds, at 1.22 for a chest's growth of 0.22.
        var bounce = new Clip(0.3f).Scale("", t => 1 + growth * MathF.Sin(t * MathF.PI));
        // Starts from any state, so a trigger during a bounce need not wait for its end.
        controller.FromAny(controller.State(trigger, bounce)).When(trigger);
        return controller;
    }
}
