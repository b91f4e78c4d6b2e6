/*
 * Builds the controls on the machine and wires them to the page in both directions: taps call the
 * page's handlers, and the page's fields receive the widgets and animators that it drives.
 * AddConsole runs the builders in turn and adds the SlotConsole, which fills the hold progress and
 * keeps the controls level with the machine. What a widget shows comes from page.userDataUI by
 * key, so that component has to exist before AddConsole is called. The reward cell is apart from
 * this: its own triggers pop the plaque, and the gold one also reports back when the coins are to
 * be credited.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Slot;
using UserKey = Wyrmspin.Screens.Lobby.UserDataUI.TextType;

namespace Wyrmspin.Content.Slot;

// What sits on the machine: the buttons and the spin gauge on its jaw, and the reward cell over its brow.
public static partial class SlotPage
{
    /// <summary>
    /// In seconds. The gold clip fires its event at 0.45 / 1.35, a third of the way through, while
    /// the plaque is still at full alpha.
    /// </summary>
    private const float CellSeconds = 1.35f, CreditAt = 0.45f;
    /// <summary>
    /// The reward cell's clips find the plaque by this name, so child and clips have to share it.
    /// </summary>
    private const string Plaque = "Plaque";

    private static readonly Vec2 SpinButton = SlotArt.FromTopLeft(270, 820);
    private static readonly Vec2 BetButton = SlotArt.FromTopLeft(103, 824);
    private static readonly Vec2 CollectButton = SlotArt.FromTopLeft(437, 824);
    private static readonly Vec2 SideButtonSize = new(118, 76);

    private static void AddConsole(Entity console, SceneEnter_Slotmachine page, SceneEnterMainPanel lobby)
    {
        AddGaugeRow(console, page);
        AddBet(console, page);
        AddCollect(console, page, lobby);
        // AddSpinButtons is called here for its result: the image that SlotConsole fills in each
        // late frame.
        console.Add(new SlotConsole { Page = page, HoldProgress = AddSpinButtons(console, page) });
        AddRewardCell(console, page);
    }

    private static void AddGaugeRow(Entity console, SceneEnter_Slotmachine page)
    {
        var row = console.AddChild("SpinGauge").Sized(452, 36).Centred(y: SlotArt.SpinGauge.Y);
        // The bar and its caption show the same key, so the two change together.
        var gauge = Kit.Bar(row, Tone.Blue).Wide(150).AtLeft(68).Showing(page.userDataUI, UserKey.SpinPerMax);
        Kit.Caption(gauge).Named("Spins").Showing(page.userDataUI, UserKey.SpinPerMax);
        Kit.Icon(row, "bolt", 38).AtLeft(52);
        // One line, smaller where it must be: a wait that wraps would leave its seconds alone beside the info button.
        var refill = Kit.Label(row, style: TextStyle.Caption with { Size = 14 }).Named("Refill").Fill(224, 0, 44, 1);
        refill.Wrap = false;
        refill.Showing(page.userDataUI, UserKey.SpinTime);

        var history = Kit.Tappable(row, page.OnClick_OpenPlunderHistory).Named("PlunderHistory").Sized(44).AtLeft();
        page.InvadePlayerDataUI = history.Entity.Add<InvadePlayerDataUI>();
        Kit.Icon(history.Face, "scroll", 34)
            .Showing(page.InvadePlayerDataUI, InvadePlayerDataUI.ImageType.Portrate, orItsOwn: true);
        Kit.Icon(Kit.Tappable(row, page.OnClick_OpenCampaignInfo).Sized(44).AtRight().Face, "info", 32);
    }

    private static void AddBet(Entity console, SceneEnter_Slotmachine page)
    {
        var bet = Kit.BlankButton(console, Tone.Blue, page.OnClick_Bet).Tagged("BetButton");
        bet.Sized(SideButtonSize.X, SideButtonSize.Y).CentredOn(BetButton);
        Kit.Label(bet.Face, Text.SlotBet, TextStyle.Tag).AcrossTop(22, 6, 8);
        // In the format, {1} is the value itself, as in StageName, so a bet of 5 reads ×5.
        Kit.Label(bet.Face, style: TextStyle.Title).Named("Bet").AcrossBottom(38, 6)
            .Showing(page.userDataUI, UserKey.Bet, "×{1}");
    }

    private static void AddCollect(Entity console, SceneEnter_Slotmachine page, SceneEnterMainPanel lobby)
    {
        var place = console.AddChild("IdleReward").Sized(SideButtonSize.X, SideButtonSize.Y).CentredOn(CollectButton);
        var filling = Kit.Well(place).Named("Filling");
        Kit.Label(filling, Text.SlotFilling, TextStyle.Caption with { Size = 14 }).AcrossBottom(22, 6, 6).Wrap = false;
        Chest(filling, "chest_wood").Centred(y: 11);
        // The step picks an entry by its index: step 0 shows the filling well, and a higher step
        // lies past the end of the list and hides it.
        page.userDataUI.ShowOneOf(UserKey.WaveRewardStep, [filling]);

        var collect =
            Kit.BlankButton(place, Tone.Gold, page.OnClickBTN_GetCampaginWaveRewad).Fill().Tagged("CollectButton").Hidden();
        Kit.Label(collect.Face, Text.SlotCollect, TextStyle.Tag with { Size = 17 }).AcrossBottom(24, 4, 6).Wrap = false;
        page.campainWaveRewardBtn = collect.Entity;
        // Step 1 shows the button alone, and step 2 or more adds the red dot.
        page.userDataUI.ShowAsManyAs(UserKey.WaveRewardStep, [collect.Entity, Kit.RedDot(collect.Entity).Hidden().Entity]);

        // The longer the wait, the richer the chest.
        string[] chests = ["chest_wood", "chest_silver", "chest_gold", "chest_epic"];
        // The null stands for step 0, when there is nothing to collect. Step 1 then shows the
        // wooden chest and step 4 the epic one.
        page.userDataUI.ShowOneOf(
            UserKey.WaveRewardStep, [null, .. chests.Select(icon => Chest(collect.Face, icon).Centred(y: 13))]);

        // Registers the animator of each chest, the one in the filling well included, with the
        // lobby, so that the pong trigger can bounce whichever chest is on show.
        Entity Chest(Entity parent, string icon)
        {
            var chest = Kit.Icon(parent, icon, 44).Entity;
            lobby.WaveTimeRewardBoxs.Add(chest.Add(new Animator { Controller = Bouncing("pong", 0.22f) }));
            return chest;
        }
    }

    /// <summary>Gives the image that fills while the button is held.</summary>
    private static Image AddSpinButtons(Entity console, SceneEnter_Slotmachine page)
    {
        var place = console.AddChild("SpinButtons").Sized(200, 86).CentredOn(SpinButton);
        var controller = new AnimatorController().Bool("Holding");
        // A clip of no length that sets the scale to one. Without it the buttons would keep the
        // size that the pulse had when the hold ended.
        var rest = controller.State("rest", new Clip(0).Scale("", _ => 1));
        // Swells and shrinks by 2 percent every 0.8 seconds. The sine starts at zero, so the
        // change from rest makes no jump.
        var holding =
            controller.State("holding", new Clip(0.8f, loops: true).Scale("", t => 1 + 0.02f * MathF.Sin(t * MathF.Tau)));
        rest.To(holding).When("Holding");
        holding.To(rest).When("Holding", false);
        page.anim_spinBtn = place.Add(new Animator { Controller = controller });

        // Both buttons fill the same place, and the page receives each of them so that it can swap
        // one for the other. They call the same handlers.
        var spin = Spin("btn_normalSpin", Tone.Green, Text.SlotSpin, Text.SlotHoldForAuto).Tagged("SpinButton");
        page.btn_normalSpin = spin.Entity;
        page.btn_holdSpin = Spin("btn_holdSpin", Tone.Red, Text.SlotStop, Text.SlotAutoSpinning).Hidden().Entity;

        // As the first child it lies under the words. It starts empty and fills from the left, and
        // only the spin button has one, since a hold is what starts from there.
        var progress = Kit.Picture(spin.Face, Sprites.Piece("button", Tone.Gold)).Named("HoldProgress").Fill();
        (progress.Fill, progress.FillAmount, progress.Entity.SiblingIndex) = (ImageFill.FromLeft, 0, 0);
        return progress;

        Button Spin(string name, Tone tone, int word, int hint)
        {
            var button = Kit.BlankButton(place, tone, page.OnClick_Spin).Named(name).Fill();
            // Press and release reach the page apart from the click, which lets it time a hold.
            var hold = button.Entity.Add<InputBindings>();
            hold.On(InputKind.Press).Bind(page.OnPress_Spin);
            hold.On(InputKind.Release).Bind(page.OnRelease_Spin);
            Kit.Label(button.Face, word, TextStyle.Title with { Size = 40 }).AcrossTop(50, 1, 14).Wrap = false;
            Kit.Label(button.Face, hint, TextStyle.Tag with { Size = 14 }).AcrossBottom(20, 5, 10).Wrap = false;
            return button;
        }
    }

    private static void AddRewardCell(Entity console, SceneEnter_Slotmachine page)
    {
        var cell = console.AddChild("RewardCell").Sized(256, 68).CentredOn(SlotArt.PlaqueCentre).Add<ItemInstanceDataUI>();
        // Only the plaque is hidden. The cell around it stays active, because the animator on the
        // cell has to run in order to show the plaque.
        var plaque = SlotArt.Picture(cell.Entity, "plaque").Named(Plaque).Fill().Hidden().Entity;
        plaque.Add<GraphicGroup>();
        Kit.Icon(plaque, "coin", 62).AtLeft(0, 2).Showing(cell, ItemInstanceDataUI.ImageType.Portrait);
        var amount = Kit.Label(plaque, style: TextStyle.Title with { Size = 31, Color = Palette.Gold }).Named("Amount");
        amount.Fill(60, 8, 22, 14).Wrap = false;
        // GainText writes the count in all its digits, so 6000 reads +6,000.
        cell.AddWidget<GainText>(amount.Entity, ItemInstanceDataUI.TextType.Count);

        // As a child of the plaque, the bonus scales, slides and fades with it. The negative
        // offset hangs it below the plaque's edge.
        page.bonusRewardItemDataUI =
            ItemViews.Price(plaque, TextStyle.Number with { Color = Palette.Green }).Named("Bonus").Hidden();
        page.bonusRewardItemDataUI.AcrossBottom(28, -26);
        cell.EctObjects.Add(cell.Entity.Add(new Animator { Controller = CellController() }));
        page.rewardItemDataUI = cell;
    }

    private static AnimatorController CellController()
    {
        var controller = new AnimatorController().Trigger("item").Trigger("gold");
        controller.State("rest");
        // Pop makes a new clip for each state, so this event belongs to the gold clip alone and an
        // item's pop sends no CoinsShownCommand.
        var gold = Pop()
            .Event(CreditAt / CellSeconds, nameof(ItemInstanceDataUI.OnEvent), SceneEnter_Slotmachine.CoinsShownCommand);
        // The pop can start from any state, so a win need not wait for the last plaque to leave.
        controller.FromAny(controller.State("item", Pop())).When("item");
        controller.FromAny(controller.State("gold", gold)).When("gold");
        return controller;

        // The plaque hides just before the end, so that a finished clip leaves it hidden. In the
        // last 15 percent, about 0.2 seconds, it rises by 24 and fades: at t 0.925 it is 12 up and
        // at half alpha.
        static Clip Pop() => new Clip(CellSeconds)
            .Show(Plaque, to: 0.999f)
            .Scale(Plaque, t => SlotArt.Spring(t * 5))
            .Slide(Plaque, t => new Vec2(0, 24 * Maths.InverseLerp(0.85f, 1, t)))
            .Drive(Plaque, (plaque, t) => plaque.Get<GraphicGroup>()!.Alpha = Maths.InverseLerp(1, 0.85f, t));
    }
}
