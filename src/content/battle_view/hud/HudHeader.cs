/*
 * Builds the top of the battle HUD in two layers. What suits every battle, such as both health
 * bars, the player's own face and the round, goes straight under the top group. What depends on
 * the kind of battle goes into four groups, one for each mode, of which the HUD's clips show one
 * at a time. Bars and labels that the panel drives are stored in its fields, while names and
 * portraits from data are bound to two widgets, one for the player and one for the opponent.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Content.BattleView;

/// <summary>The teams' names and health on both sides of the round, over a line that says which battle this is.</summary>
internal static class HudHeader
{
    /// <summary>
    /// The same text names a trigger, its state and the group built in AddTo, so a new mode needs a
    /// group of that name as well as an entry in Modes.
    /// </summary>
    private const string Boss = "Boss", Plunder = "pvp", Expedition = "Expedition", Arena = "Arena";
    private const float FaceSize = 60;
    private const float BarWidth = 166, BarHeight = 28;
    private const float SecondLine = 78;

    /// <summary>The triggers of the HUD's animator, each of which shows the block of its name.</summary>
    public static IReadOnlyList<string> Modes { get; } = [Boss, Plunder, Expedition, Arena];

    public static void AddTo(Entity top, SceneBattleMainPanel hud)
    {
        var shade = Kit.Picture(top, Sprites.Piece("shade")).Tinted(Color.White, 0.75f).Sized(Screen.Width, 150).Centred(y: 405);
        shade.Entity.LocalEulerAngles = new Vec3(0, 0, 180);

        var user = top.Add(new UserDataUI { RefreshWhenUpdate = true });
        // The bars start at 62 and the faces end at 68, so the bars are built first and the faces
        // cover the 6 units where they meet.
        hud.m_MyLifeSlider.Add(OwnBar(top));
        hud.m_EnemyLifeSlider.Add(EnemyBar(top));
        Face(top, "dragon", Tone.Blue, Align.TopLeft).Showing(user, UserDataUI.ImageType.Portrait, orItsOwn: true);
        Name(top, default, Align.TopLeft).Showing(user, UserDataUI.TextType.NickNmae);
        AddRound(top, hud);
        hud.m_EnemyLifePer = Kit.Counter(top, "sword").Named("Damage").Wide(112).At(Align.TopRight, 10, SecondLine).Label;

        // The arena's result shows the opponent too, so this widget lies outside what the animator hides.
        hud.OtherUserDataUI = hud.Entity.AddChild("Opponent").Add<OtherUserDataUI>();
        AddBoss(Kit.Group(top, Boss), hud, user);
        AddDuel(Kit.Group(top, Arena), hud.OtherUserDataUI, "trophy", Text.BattleArena);
        AddJourneys(Kit.Group(top, Expedition), user);
        var plunder = Kit.Group(top, Plunder);
        AddDuel(plunder, hud.OtherUserDataUI, "daggers", Text.BattlePlunder);
        PlunderMeter.AddTo(plunder, hud);
    }

    private static Slider OwnBar(Entity top)
    {
        var bar = Kit.Bar(top, Tone.Green, BarHeight).Named("OwnHealth").Wide(BarWidth).At(Align.TopLeft, FaceSize + 2, 38);
        // Filling from the left keeps the remaining health next to the player's face.
        bar.Fill!.Get<Image>()!.Fill = ImageFill.FromLeft;
        return bar;
    }

    // Its value is the health lost, so it is a red bar over which the empty track grows.
    private static Slider EnemyBar(Entity top)
    {
        var bar = Kit.Bar(top, Tone.Red, BarHeight).Named("EnemyHealth").Wide(BarWidth).At(Align.TopRight, FaceSize + 2, 38);
        // With a quarter of the health lost, this track covers the left quarter, and the red stays
        // visible on the other three, next to the enemy's face.
        var loss = Kit.Picture(bar.Entity, Sprites.Piece("bar")).Named("Loss").Fill();
        (loss.Fill, loss.BorderScale) = (ImageFill.FromLeft, BarHeight / loss.Texture!.Size.Y);
        // Stretches the red picture over the whole bar. This has to come before the slider's Fill
        // is replaced, or it would act on the track and not on the red.
        bar.Fill!.Fill();
        bar.Fill = loss.Entity;
        return bar;
    }

    private static void AddRound(Entity top, SceneBattleMainPanel hud)
    {
        var clock = Kit.Picture(top, Sprites.Piece("pill")).Named("Time").Sized(76, 26).AtTop(SecondLine + 10).Entity;
        hud.m_TxBattleTime = Kit.Label(clock, style: TextStyle.Tag).Fill(bottom: 2);

        var badge = Kit.Picture(top, Sprites.Icon("gui/battle/round")).Named("Round").AtTop(8).Entity;
        Kit.Label(badge, Text.BattleRound, TextStyle.Caption with { Size = 14 }).AcrossTop(20, 11, 10);
        hud.m_TxRound = Kit.Label(badge, style: TextStyle.Heading with { Color = Palette.Gold }).AcrossTop(30, 28, 10);
        hud.m_TxRound.Wrap = false;
    }

    private static void AddBoss(Entity block, SceneBattleMainPanel hud, UserDataUI user)
    {
        Face(block, "skull", Tone.Red, Align.TopRight);
        Name(block, Text.BattleBoss, Align.TopRight);

        var stage = Title(block, "crown", default).Named("Stage");
        // The last worlds have the longest names: the name starts just past the crown and may come up to the widest
        // number, "6-10", which keeps to the right edge.
        stage.Label.Showing(user, UserDataUI.TextType.WaveWorldName).Fill(30, 0, 46, 2);
        // A width of 40 and a margin of 6 make up the 46 that the stage name keeps free on its
        // right.
        var number = Kit.Row(stage.Entity, 0, Align.Right).Wide(40).AtRight(6, 1);
        number.Get<HorizontalLayout>()!.Widths = ChildSize.Preferred;
        var gold = TextStyle.Tag with { Color = Palette.Gold, Size = 16 };
        Kit.Label(number, style: gold).Showing(user, UserDataUI.TextType.WaveWorld).Wrap = false;
        // The dash belongs to this label, so world 6 and stage 10 stand side by side as 6-10.
        Kit.Label(number, style: gold).Showing(user, UserDataUI.TextType.WaveStage, "-{1}").Wrap = false;
        hud.bossStageInfo = stage.Entity;
    }

    /// <summary>
    /// Arena and plunder pass the same opponent widget, so it has to exist before AddTo builds
    /// either block.
    /// </summary>
    private static void AddDuel(Entity block, OtherUserDataUI rival, string icon, int title)
    {
        Face(block, "guest", Tone.Red, Align.TopRight).Showing(rival, OtherUserDataUI.ImageType.Portrate, orItsOwn: true);
        Name(block, default, Align.TopRight).Showing(rival, OtherUserDataUI.TextType.NickNameSingleLine);
        Title(block, icon, title);
    }

    private static void AddJourneys(Entity block, UserDataUI user)
    {
        block.Add<ShownByBattleType>();
        // This opponent's name comes from data, so Journey returns the name's label for binding;
        // the two dungeons keep a fixed wording.
        Journey(BattleTypeEnum.Riad, "guest", default, "map", Text.BattleExpedition)
            .Showing(user, UserDataUI.TextType.MathedPlayerName);
        Journey(BattleTypeEnum.CoinDungeon, "door", Text.BattleGuardians, "key_gold", Text.BattleCoinDungeon);
        Journey(BattleTypeEnum.StoneDungeon, "door", Text.BattleGuardians, "key_platinum", Text.BattleStoneDungeon);

        Label Journey(BattleTypeEnum type, string face, Wording enemy, string icon, int title)
        {
            var journey = Kit.Group(block, $"{type}");
            Face(journey, face, Tone.Red, Align.TopRight);
            Title(journey, icon, title);
            return Name(journey, enemy, Align.TopRight);
        }
    }

    /// <summary>
    /// Inset by 8 on each side, the icon gets 44 of the cell's 60. The image is returned so that
    /// callers can bind a portrait to it.
    /// </summary>
    private static Image Face(Entity parent, string icon, Tone tone, Align corner) =>
        Kit.Icon(Kit.Cell(parent, tone, FaceSize).Named("Face").At(corner, 8, 10), icon).Inset(8);

    private static Label Name(Entity parent, Wording name, Align corner)
    {
        var style = corner == Align.TopLeft ? TextStyle.Number.Left : TextStyle.Number.Right;
        var label = Kit.Label(parent, name, style).Named("Name").Sized(148, 34).At(corner, FaceSize + 14, 5);
        // Names can come from players, and without markup their characters are shown as they
        // stand.
        label.Markup = false;
        return label;
    }

    private static Captioned Title(Entity block, string icon, Wording title)
    {
        var pill = Kit.Counter(block, icon, title).Named("Title").Wide(208).At(Align.TopLeft, 14, SecondLine);
        pill.Label.Size = 17;
        return pill;
    }
}
