/*
 * Builds what the lobby shows of an event: gauge, button, flying pieces and windows. There are two
 * ways in: Register files builders under resource paths, to be run when a template is needed, and
 * AddTo puts the gauge, the button and the spreader straight into a lobby. The builders bind
 * pictures and labels to an EventDataUI, so most icons and texts written here are just what stands
 * there until the event's data is shown.
 */
using Wyrmspin.Content.Slot;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.Util;
using static Wyrmspin.Screens.Lobby.EventDataUI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// The events: a gauge over the slot page for each, the symbols that fly to it, and the windows of every event by the names that
/// its row gives them.
/// </summary>
public static class EventTemplates
{
    private const float GaugeWidth = 236, GaugeHeight = 62, WindowWidth = 492, WindowHeight = 800;
    private const float TossSeconds = 0.45f, HomingSeconds = 0.55f, PieceInterval = 0.08f;

    /// <summary>Where the gauge's icon lies while the gauge is alone in its row.</summary>
    private static readonly Vec2 GaugeIcon = SlotArt.FromTopLeft(Screen.Width - 6 - GaugeWidth + 31, 128 + GaugeHeight / 2);

    /// <summary>
    /// The symbol is part of the resource paths and of the icon name event_{symbol}, so a new row
    /// needs matching pictures as well as its two texts.
    /// </summary>
    private static readonly (string Symbol, int Name, int Description)[] Events =
        [("lantern", Text.EventLanternName, Text.EventLanternDesc), ("comet", Text.EventCometName, Text.EventCometDesc)];

    public static void Register()
    {
        foreach (var (symbol, name, description) in Events)
        {
            // The loop variables are new in each round, so each builder keeps the symbol and texts
            // of its own event although it runs later.
            Add($"canvas/event/{symbol}_intro", () => Window(symbol, name, description, isIntro: true).Entity);
            Add($"canvas/event/{symbol}_window", () => Window(symbol, name, description, isIntro: false).Entity);
            Add($"effect/event/{symbol}_match", () => RewardEffects.SymbolBurst(symbol));
        }

        Add(EventRewardPanel.TemplatePath, () => Reward().Entity);
    }

    /// <summary>
    /// Gauge and button go in hidden, as prefabs for the main panel. The spreader's parent moves
    /// with the slot page, and so do the pieces in flight.
    /// </summary>
    public static void AddTo(LobbyFrame lobby)
    {
        var main = lobby.Main;
        main.eventGuagePrefab = Gauge(lobby.RightRow);
        main.gameEventButtonPrefab = Button(lobby.RightRow);
        main.eventObjectSpreader = Spreader(lobby.OverSlotPage);
    }

    private static void Add(string path, Func<Entity> build) => Resources.AddTemplate(Loader.ResourcePath(path), build);

    private static EventPopupPanel Gauge(Entity row)
    {
        var root = row.AddChild("EventGauge").Sized(GaugeWidth, GaugeHeight).Hidden();
        var panel = root.Add(new EventPopupPanel { UIStack = false, CloseType = BasicUIPanel.ECloseType.Destroy });
        var button = Kit.Tappable(root).Named("EventGaugeButton").Fill();
        // Refreshes on update because the gauge shows a running timer. The widget made by Button
        // has no timer and goes without.
        var widget = panel.dataUI = button.Entity.Add(new EventDataUI { RefreshWhenUpdate = true });
        button.Calling<string?>(widget.OnClick, null);

        var face = Kit.Plate(button.Face, plum: true).Fill();
        Kit.Icon(face, "event_lantern", 56).Showing(widget, ImageType.ButtonIcon).AtLeft(3).Pulsing(2.2f, 0.04f);
        Kit.Label(face, style: TextStyle.Note with { Color = Palette.Cream }).Showing(widget, TextType.Timer)
            .Fill(62, 3, 58, 36);
        // Timer and bar share the middle of the gauge: the icon ends at 59 from the left and the
        // reward begins 55 from the right, so insets of 62 and 58 clear both and leave 116 of the
        // 236.
        var bar = Kit.Bar(face, Tone.Gold, 22).Fill(62, 30, 58, 8).Showing(widget, TextType.PointProgress);
        Kit.Caption(bar).Showing(widget, TextType.PointProgress);
        var reward = ItemViews.Cell(face, 50, Tone.Gold).Named("RoundReward").AtRight(5);
        widget.EctObjects.Add(reward.Entity);
        return panel;
    }

    // For an event without a gauge.
    private static EventDataUI Button(Entity row)
    {
        var button = Kit.Tappable(row).Named("EventButton").Sized(GaugeHeight).Hidden();
        var widget = button.Entity.Add<EventDataUI>();
        button.Calling<string?>(widget.OnClick, null);
        Kit.Picture(button.Face, Sprites.Icon("gui/lobby/side_button")).AtTop();
        Kit.Icon(button.Face, "event_lantern", 38).Showing(widget, ImageType.ButtonIcon).AtTop(5);
        Kit.Label(button.Face, Text.EventGauge, TextStyle.Tag with { Size = 14 }).AcrossBottom(19, -2, -4).Wrap = false;
        return widget;
    }

    /// <summary>
    /// Sets up a flight in two parts: the spreader tosses a piece up from the middle of the slot
    /// window, then enables its homing, which is off until then and takes it to the gauge.
    /// </summary>
    private static ObjectSpreader Spreader(Entity overSlotPage)
    {
        var root = Kit.Group(overSlotPage, "EventFlights");
        // A fixed point, not the gauge itself. It lies 211 from the right edge (margin 6, width
        // 236, less 31 to the icon's middle) and 159 from the top (128 plus half of 62). The 6 and
        // 128 repeat LobbyFrame's side row, so moving that row means changing GaugeIcon too.
        var target = root.AddChild("ToGauge").Sized(0).CentredOn(GaugeIcon);
        var piece = Kit.Icon(root, "lantern", 46).Named("EventPiece").CentredOn(SlotArt.WindowCentre).Hidden();
        // On the piece's own entity, so that the icon follows the event given to that piece.
        piece.Entity.Add<EventDataUI>();
        piece.Showing(piece.Entity.Get<EventDataUI>()!, ImageType.PointIcon);
        var homing = piece.Entity.Add(new MoveTo { target = target, time = HomingSeconds, Enabled = false });
        var tick = piece.Entity.Add(
            new NPlaySound { trigger = NPlaySound.Trigger.Custom, audioClipRandom = [GameSounds.CoinTick] });
        // Bound ahead of the hiding, so that the tick is asked for while the piece is still
        // active.
        homing.OnReachedEvent.Bind(tick.PlaySound);
        homing.OnReachedEvent.Bind(piece.Entity.SetActive, false);
        // Comes to 2.55 s, while toss and homing take 1.00 s, so a piece isn't removed before it
        // arrives.
        piece.Entity.Add(new NDestory { m_LifeTime = TossSeconds + 2 * HomingSeconds + 1 });
        // With these speeds and this pull, a toss of 0.45 s ends about 29 to 182 above its start
        // and up to 117 to either side.
        return root.Add(new ObjectSpreader
        {
            Prefab = piece.Entity,
            finishEnableOnPrefab = homing,
            count = 0,
            interval = PieceInterval,
            time = TossSeconds,
            delay = 0,
            spreadSpeedRandomRangeMin = new Vec3(-260, 380, 0),
            spreadSpeedRandomRangeMax = new Vec3(260, 720, 0),
            spreadAcceleration = new Vec3(0, -1400, 0),
        });
    }

    /// <summary>
    /// Intro and later window differ in the badge and in the button's words and name; either button
    /// just closes the panel. The badge takes its name from EventPopupPanel, so keep that constant
    /// in use here.
    /// </summary>
    private static EventPopupPanel Window(string symbol, int name, int description, bool isIntro)
    {
        var panel = Kit.Popup<EventPopupPanel>(name, WindowHeight, Tone.Gold, width: WindowWidth);
        var widget = panel.dataUI = panel.Body.Add(new EventDataUI { RefreshWhenUpdate = true });

        // The blocks are stacked by hand: emblem 0 to 132, description 136 to 202, how-to 208 to
        // 464, progress 472 to 598, hint 604 to 648. Making one taller means moving those below
        // it.
        var top = Kit.Group(panel.Body, "Emblem").AcrossTop(132, 0);
        Kit.Rays(top, Palette.Gold with { A = 0.5f }, 300).Centred().Turning(24);
        Kit.Icon(top, $"event_{symbol}", 120).Showing(widget, ImageType.ButtonIcon).Centred().PoppingIn(0.1f);
        Kit.Sparkles(top, 150, 60);
        if (isIntro)
            Kit.Badge(top, Text.EventNew).Named(EventPopupPanel.NewBadgeName).Sized(170, 38).At(Align.TopLeft, 6, 6);

        Kit.Label(panel.Body, description, TextStyle.Body).AcrossTop(66, 136, sides: 8);
        HowTo(panel.Body, widget);
        Progress(panel.Body, widget);
        Kit.Button(panel.Body, isIntro ? Text.EventGo : Text.Ok, Tone.Green, panel.ClosePanel)
            .Named(isIntro ? "EventGo" : "OK").Wide(240).AtBottom();
        return panel;
    }

    private static void HowTo(Entity body, EventDataUI widget)
    {
        var paper = Kit.Paper(body).AcrossTop(256, 208, sides: 4);
        Kit.Label(paper, Text.EventHowTo, TextStyle.Heading).AcrossTop(34, 8);
        // Five rows of 38 with gaps of 2 need 198 of the 202 left in the paper, so a sixth
        // wouldn't fit.
        var rows = Kit.Column(paper, 2).Fill(16, 46, 16, 8);
        Way(rows, widget, Text.EventSymbols, TextType.EventPoint_EventSymbol, symbols: true);
        Way(rows, widget, Text.EventPlunderWon, TextType.EventPoint_Win, "crown");
        Way(rows, widget, Text.EventPlunderLost, TextType.EventPoint_Lose, "shield");
        Way(rows, widget, Text.EventPlunderSpin, TextType.EventPoint_Attack, "sword");
        Way(rows, widget, Text.EventTicketSpin, TextType.EventPoint_RaidTicket, "map");
    }

    private static void Way(Entity rows, EventDataUI widget, int what, TextType points, string? icon = null, bool symbols = false)
    {
        var row = rows.AddChild($"Way{points}").High(38);
        var icons = Kit.Group(row, "Icons").Sized(96, 38).AtLeft();
        // Three symbols stand for a match. At 34 wide and 30 apart they overlap a little and end
        // at 94, inside the 96 of their group. Their picture follows the event, while the icons of
        // the other ways stay fixed.
        for (int i = 0; i < (symbols ? 3 : 1); i++)
        {
            var image = Kit.Icon(icons, icon ?? "lantern", 34).AtLeft(i * 30);
            if (symbols)
                image.Showing(widget, ImageType.PointIcon);
        }

        Kit.Label(row, what, TextStyle.Prose.Left).Fill(104, 0, 80, 0);
        Kit.Label(row, style: TextStyle.Number with { Color = Palette.Plum }).Showing(widget, points, "+{1}")
            .Sized(76, 34).AtRight();
    }

    private static void Progress(Entity body, EventDataUI widget)
    {
        var plate = Kit.Plate(body, 126, plum: true).AcrossTop(126, 472, sides: 4);
        Kit.Label(plate, Text.EventRoundReward, TextStyle.Caption.Left).Fill(16, 10, 120, 90);
        var bar = Kit.Bar(plate, Tone.Gold, 30).Fill(16, 46, 120, 54).Showing(widget, TextType.PointProgress);
        Kit.Caption(bar).Showing(widget, TextType.PointProgress);
        Kit.Label(plate, Text.EventEndsIn, TextStyle.Note.Left with { Color = Palette.Cream }).Fill(16, 88, 250, 12);
        Kit.Label(plate, style: TextStyle.Note.Left with { Color = Palette.Cream }).Showing(widget, TextType.Timer)
            .Fill(130, 88, 120, 12);
        // The reward cell isn't bound here but handed over through EctObjects, as its first entry,
        // just as in the gauge.
        var reward = ItemViews.Cell(plate, 96, Tone.Gold).Named("RoundReward").AtRight(14);
        widget.EctObjects.Add(reward.Entity);
        Kit.Label(body, Text.EventHint, TextStyle.Note).AcrossTop(44, 604, sides: 8);
    }

    private static EventRewardPanel Reward()
    {
        var panel = Kit.Overlay<EventRewardPanel>();
        // Replaces the sound that the overlay brings with it, so the overlay must have an
        // NPlaySound.
        panel.Entity.Get<NPlaySound>()!.audioClipRandom = [GameSounds.Reward];
        Kit.Rays(panel.Body, Palette.Gold with { A = 0.55f }, 520).Centred(y: 40).Turning(30);
        var banner = Kit.Banner(panel.Body, 360).Centred(y: 20);
        Kit.Glow(banner, Palette.Gold with { A = 0.5f }, 300).Centred(y: 30);
        var title = Kit.Ribbon(banner, Text.EventRoundClear).Wide(400).AtTop(-32);
        Kit.Sparkles(title.Entity, 230, 56);

        // The panel's item data and the three bindings below must share this one component, or the
        // banner would not show the reward given to the panel.
        var item = panel.itemDataUI = Kit.Group(banner, "Reward").Add<ItemInstanceDataUI>();
        Kit.Icon(item.Entity, "gem", 150).Centred(y: 40).Showing(item, ItemInstanceDataUI.ImageType.Portrait).PoppingIn(0.15f);
        Kit.Label(item.Entity, style: TextStyle.Display).Centred(y: -70).Showing(item, ItemInstanceDataUI.TextType.Count);
        Kit.Label(item.Entity, style: TextStyle.Heading).Centred(y: -120).Showing(item, ItemInstanceDataUI.TextType.Name);
        Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Wide(240).Centred(y: -246);
        return panel;
    }
}
