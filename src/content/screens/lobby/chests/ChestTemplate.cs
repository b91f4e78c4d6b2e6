/*
 * Puts together the entity tree of the chest screen and hands its pieces to two components on the
 * root: ChestOpenPanel gets the prefabs, buttons and labels, ChestShow the groups of the show.
 * Build makes both first, because the helpers fill their fields and bind buttons to the panel's
 * methods. Siblings added later lie over earlier ones, so the order of the calls is also the order
 * of the layers. Much of the tree starts hidden or transparent, ready for later steps of the
 * opening.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The chest screen: a vault in which the chest lands, bursts open and throws out one reward after the other.</summary>
public static class ChestTemplate
{
    private const int SparkCount = 26;

    public static ChestOpenPanel Build()
    {
        var root = new Entity(nameof(ChestOpenPanel)).Fill();
        root.Add<GraphicGroup>();
        var animator = root.Add(new Animator { Controller = ChestShow.Controller, Unscaled = true });
        var panel = root.Add(new ChestOpenPanel { PanelAnimator = animator, m_CloseSound = GameSounds.PopupClose });
        var show = root.Add<ChestShow>();

        Kit.Picture(root, Sprites.Icon("gui/chests/vault")).Fill();
        // Lies under the controls added later, so a tap that meets none of them goes to
        // OnClick_Touch. Turning its sound off keeps such taps silent.
        Kit.HitArea(root, panel.OnClick_Touch).Named(nameof(ChestOpenPanel.NextStep)).Entity.Get<NPlaySound>()!.Enabled = false;
        AddChest(panel, show);
        ChestReveals.Add(panel, show);
        AddChoices(panel, show);
        AddResults(panel, show);
        AddControls(panel, show);
        // Flash and cover come last to lie over the rest. The flash lets touches through, but the
        // cover is a blocker, so while it is active the buttons beneath it can't be reached.
        show.Flash = Kit.Group(root, "Flash").Add(new Image { Color = Color.Clear, TakesHits = false });
        show.Cover = Kit.Blocker(root).Named("Cover").Hidden().Entity;
        return panel;
    }

    private static void AddChest(ChestOpenPanel panel, ChestShow show)
    {
        show.ChestView = panel.Entity.AddChild("ChestView").Sized(540).Centred();
        var light = show.ChestView.AddChild("Light").Sized(0).Centred(y: -20);
        show.ChestLight = light.Add(new GraphicGroup { Alpha = 0 });
        Kit.Rays(light, Palette.Gold with { A = 0.5f }, 640);
        Kit.Glow(light, Palette.Gold with { A = 0.6f }, 520).Pulsing(2);

        var view = ModelView.AddTo(Kit.Group(show.ChestView, "Model"), height: 3.25f, floor: 0.2f);
        var tilt = view.Stage.AddChild("Tilt");
        tilt.LocalEulerAngles = new Vec3(-9, 0, 0);
        var spot = view.AddSpot("Spot", turn: 16);
        // Dropping the world placement makes the spot follow the tilt, which leans chest and
        // shadow together. The shadow hangs on the spot and not on the rig, so moving the rig
        // leaves the shadow where it is.
        spot.SetParent(tilt, keepWorldPlacement: false);
        BlobShadow.Add(spot, 2.5f, 1.9f);
        show.Rig = spot.AddChild("Rig");
        panel.chestObj = ChestModels.AddPlain(show.Rig);
        // Has to follow the adding of chest and shadow, since this pass sets the layer just of
        // parts that are in the stage by now.
        view.Stage.Tree(includeInactive: true).ForEach(part => part.Layer = ModelView.StageLayer);

        show.Sparks = show.ChestView.AddChild("Sparks").Sized(0).Centred(y: -20);
        for (int i = 0; i < SparkCount; i++)
        {
            // Indices 0, 3, 6 and so on to 24 give 9 stars, and the other 17 are sparkles. At zero
            // scale none can be seen until its scale is raised.
            var spark = i % 3 == 0 ? Kit.Icon(show.Sparks, "star_gold", 44)
                : Kit.Picture(show.Sparks, Sprites.Piece("sparkle")).Sized(56);
            spark.Entity.LocalScale = Vec3.Zero;
        }
    }

    private static void AddChoices(ChestOpenPanel panel, ChestShow show)
    {
        show.Choices = Kit.Group(panel.Entity, "Choices").Hidden();
        Kit.Ribbon(show.Choices, Text.ChestPickOne, Tone.Blue).Wide(420).AtTop(130).PoppingIn(ChestShow.Burst);

        var slots = TileRoom.Add(show.Choices, "Slots", top: 230, height: 330);
        // TileRoom counts active children, so this hidden prefab takes no part in the fitting.
        // Slots and offers share top and height, so equal counts of tiles get the same columns and
        // scale, and each offer lies on its slot.
        panel.selectionPrefap = slots.AddChild("Slot").PoppingIn(ChestShow.Burst, ChestTiles.Stagger).Hidden();
        Kit.Glow(panel.selectionPrefap, Palette.Blue with { A = 0.55f }, 230).Centred(y: 16).Pulsing(1.6f, 0.15f);
        panel.seletionListParent = TileRoom.Add(show.Choices, "Offers", top: 230, height: 330);
    }

    private static void AddResults(ChestOpenPanel panel, ChestShow show)
    {
        var results = show.Results = Kit.Group(panel.Entity, "Results").Hidden();
        var title = Kit.Ribbon(results, Text.Rewards).Wide(400).AtTop(62).PoppingIn();
        Kit.Sparkles(title.Entity, 230, 50);

        var grid = TileRoom.Add(results, "Grid", top: 152, height: 466);
        panel.resultItemDataUIPrefab = ChestTiles.Item(grid).Hidden();
        panel.resultDragonDataUIPrefab = ChestTiles.Dragon(grid).Hidden();

        var buttons = Kit.Row(results, 14).Named("Buttons").AcrossBottom(70, 26).PoppingIn(0.35f);
        // Of the four buttons in this row, OK alone starts visible. Keep closes the panel just as
        // OK does.
        panel.Btn_TutorialChestRety =
            Kit.Button(buttons, Text.ChestDrawAgain, Tone.Blue, panel.OnClickBtn_TutorialChestRety, "refresh")
            .Wide(240).Hidden().Entity;
        panel.Btn_Confirm =
            Kit.Button(buttons, Text.ChestKeep, Tone.Green, panel.ClosePanel).Named("Keep").Wide(240).Hidden().Entity;

        var rebuy = Kit.BlankButton(buttons, Tone.Gold).Named("BuyAgain").Sized(240, 72).Hidden();
        Kit.Label(rebuy.Face, Text.ChestBuyAgain, TextStyle.Heading).AcrossTop(30, 6, 10);
        panel.rebuyProduct = rebuy.Entity.Add<ProductDataUI>();
        panel.rebuyProduct.currencyItemDataUI = ItemViews.Price(Kit.Group(rebuy.Face, "Cost").AcrossBottom(30, 6), TextStyle.Number);
        // Bound only now because the handler belongs to the ProductDataUI, which sits on the
        // button's entity and so can't exist before the button.
        rebuy.Calling<string?>(panel.rebuyProduct.OnClick, null);
        panel.runeCountUI = ItemViews.Balance(results, ItemEnum.Gem).At(Align.TopRight, 14, 14).Hidden().Entity;

        panel.Btn_Close = Kit.Button(buttons, Text.Claim, Tone.Green, panel.ClosePanel).Named("OK").Wide(240).Entity;
        panel.Btn_TutorialChestInfo =
            Kit.Label(results, Text.ChestDrawAgainHint, TextStyle.Tag).AcrossBottom(24, 98, 20).Hidden().Entity;
    }

    private static void AddControls(ChestOpenPanel panel, ChestShow show)
    {
        show.Progress = Kit.Group(panel.Entity, "Progress").Hidden();
        panel.tx_step = Kit.Counter(show.Progress, "gift").Wide(116).At(Align.TopLeft, 20, 24).Label;

        show.Prompt = Kit.Group(panel.Entity, "Prompt").AcrossBottom(34, 30, 30).Hidden();
        Kit.Label(show.Prompt, Text.TapToContinue, TextStyle.Number).Pulsing(1.4f, 0.06f);

        panel.skipButton = Kit.Button(panel.Entity, Text.Skip, Tone.Plum, panel.OnClick_OpenAll, "skip")
            .Sized(176, 56).At(Align.TopRight, 12, 12).Entity;

        var auto = Kit.BlankButton(panel.Entity, Tone.Red, panel.OnClickAutoContinue).Sized(132, 84)
            .At(Align.BottomRight, 8, 116);
        Kit.Label(auto.Face, Text.ReadyWait, TextStyle.Number).Fill(8, 6, 8, 6);
        // A child of the button, so hiding the button hides this text as well.
        panel.AutoContinueText = Kit.Label(auto.Entity, "", TextStyle.Display).AtTop(-62);
        panel.AutoContinueUI = auto.Hidden().Entity;
    }
}
