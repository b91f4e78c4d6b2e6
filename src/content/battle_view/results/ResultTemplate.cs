/*
 * Builds the result screen under the battle panel's root and stores in the hud the parts it has to
 * reach later. AddTo stacks backdrop, emblems, banner, titles, blocks and buttons in that order,
 * then adds the animator whose clips find them by the names in ResultMotion. The panel, blocks and
 * buttons start hidden. An outcome's trigger shows the banner, one mood, one block and the button
 * column. Each Add method fills one block and binds its labels to data components or to fields of
 * the hud.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using static Wyrmspin.Content.BattleView.ResultMotion;

namespace Wyrmspin.Content.BattleView;

/// <summary>The result screen: an emblem over a banner, on which one block tells what the battle has brought.</summary>
internal static class ResultTemplate
{
    private const float BannerHeight = 290, BannerY = -14;

    public static void AddTo(Entity root, SceneBattleMainPanel hud)
    {
        var result = hud.resultPanel = Kit.Group(root, "Result").Hidden();
        // ResultMotion fades the whole screen through this component and fetches it without a null
        // check, so it has to sit on the same entity as the animator.
        result.Add<GraphicGroup>();
        Kit.Backdrop(result);
        ResultEmblems.AddBehindBanner(result);
        Kit.Banner(result, BannerHeight).Named(Banner).Centred(y: BannerY).Hidden();
        // Works out to -14 + 145 - 4 = 127, just below the banner's upper edge at 131. Called
        // after the banner is made, so the titles come later among the siblings.
        ResultEmblems.AddBeforeBanner(result, titleY: BannerY + BannerHeight / 2 - 4);
        AddRewards(Block(result, Rewards), hud);
        AddAdvice(Block(result, Advice), hud);
        AddHaul(Block(result, Haul), hud);
        AddStanding(Block(result, Standing), hud);
        AddButtons(result, hud);

        hud.resultAnimator = result.Add(new Animator { Controller = ResultMotion.Controller(), Unscaled = true });
        result.Add(new SceneBattleMainPanelAnimationEventListener { animator = hud.resultAnimator, obj = hud });
    }

    /// <summary>
    /// The blocks share one place, since an outcome brings in a single one. The name must be the
    /// ResultMotion constant that its entrance pops.
    /// </summary>
    private static Entity Block(Entity result, string name) =>
        result.AddChild(name).Sized(520, 226).Centred(y: BannerY - 20).Hidden();

    private static void Heading(Entity block, Wording words) =>
        Kit.Label(block, words, TextStyle.Number with { Color = Palette.Light }).AcrossTop(30, 4, 10);

    private static void AddRewards(Entity block, SceneBattleMainPanel hud)
    {
        Heading(block, Text.Rewards);
        var list = Kit.ScrollList(block, Text.BattleNoRewards, ItemViews.TileSize, spacing: 6).Fill(top: 44);
        list.Content.Get<GridLayout>()!.CentresLastRow = true;
        hud.rewardItemaParent = list.Content;
        // A hidden tile kept inside the list as the pattern for reward entries; the hud gets the
        // list's content as their parent.
        hud.rewardItemaPrefap = ItemViews.Tile(list.Content).PoppingIn(0.1f, 0.12f).Hidden();
    }

    private static void AddAdvice(Entity block, SceneBattleMainPanel hud)
    {
        Heading(block, Text.BattleGrowStronger);
        var row = Kit.Row(block, 12).Fill(top: 40, bottom: 10);
        Way("cards", Text.BattleAdviceDeck, hud.OnClick_MoveToDeckSetting);
        Way("elixir", Text.BattleAdviceCombine, hud.OnClick_MoveToCardCombine);
        Way("key_gold", Text.BattleAdviceDungeon, hud.OnClick_MoveToDungeon);

        // Three buttons of 152 with two gaps of 12 take 480 of the block's 520, so a fourth would
        // not fit at this size.
        void Way(string icon, int caption, Action go)
        {
            var face = Kit.BlankButton(row, Tone.Blue, go).Sized(152, 150).Face;
            Kit.Icon(face, icon, 68).AtTop(14);
            Kit.Label(face, caption, TextStyle.Number with { Size = 17 }).AcrossBottom(46, 10, 10);
        }
    }

    private static void AddHaul(Entity block, SceneBattleMainPanel hud)
    {
        Heading(block, Text.BattlePlundered);
        var well = Kit.Well(block).AcrossTop(96, 44, 40);
        var amount = Kit.PriceTag(well, style: TextStyle.Display).Label.Named("Amount");

        // Its element is never refreshed: the HUD alone sets the number.
        hud.plunderMoney = well.Add<BattleDataUI>().AddWidget<DataUILongCounterUpText>(amount.Entity, BattleDataUI.TextType.Non);

        // Entrance looks this ribbon up by name for haul outcomes. It starts to pop at 1.45 - 0.15
        // = 1.3 s, and the event that changes the money follows at 1.45 s, halfway through the 0.3
        // s pop.
        var bet = Kit.Ribbon(block, Text.BattleBetFactor, Tone.Red).Named(Bet).Wide(270).Centred(y: -72);
        bet.Label.Size = TextStyle.Heading.Size;
        bet.Label.Showing(block.Add(new UserDataUI { RefreshWhenUpdate = true }), UserDataUI.TextType.Bet);
    }

    private static void AddStanding(Entity block, SceneBattleMainPanel hud)
    {
        // The player's data component goes on a child of the hud's own entity, outside the result
        // panel, so hiding the result does not deactivate it.
        var user = hud.userDataUI = hud.Entity.AddChild("User").Add<UserDataUI>();
        // Read once, while building: the hud's OtherUserDataUI must be set before AddTo is called,
        // or the rival's face and name are bound to nothing.
        var rival = hud.OtherUserDataUI;
        // Hidden apart from its block; the entrance of a Standing outcome switches it on by name
        // at its first moment.
        var frame = hud.resultUserFrame = Kit.Group(block, UserFrame).Hidden();
        var (own, other) = (Player(frame, "dragon", Tone.Blue, Align.TopLeft), Player(frame, "guest", Tone.Red, Align.TopRight));
        own.Face.Showing(user, UserDataUI.ImageType.Portrait, orItsOwn: true);
        own.Name.Showing(user, UserDataUI.TextType.NickNmae);
        other.Face.Showing(rival, OtherUserDataUI.ImageType.Portrate, orItsOwn: true);
        other.Name.Showing(rival, OtherUserDataUI.TextType.NickName);
        Kit.Icon(frame, "daggers", 52).AtTop(18);

        var well = Kit.Well(frame).AcrossBottom(118, 12, 40);
        Kit.Icon(well, "rank_bronze", 96).AtLeft(16).Showing(user, UserDataUI.ImageType.ArenaGrade);
        Kit.Label(well, style: TextStyle.Display.Left).Named("Points").Sized(170, 56).At(Align.TopLeft, 128, 12)
            .Counting(user, UserDataUI.TextType.ArenaRankPoint);
        hud.txtArenaRewardPoint = Kit.Label(well, style: TextStyle.Title.Right).Sized(110, 40).At(Align.TopRight, 24, 22);
        Kit.Label(well, Text.BattleRank, TextStyle.Body.Left).Sized(290, 30).At(Align.BottomLeft, 130, 16)
            .Showing(user, UserDataUI.TextType.ArenaRank);
    }

    private static (Image Face, Label Name) Player(Entity frame, string icon, Tone tone, Align corner)
    {
        // Cell and name run from 10 to 226 on each side: 64 for the cell, a gap of 6, then 146 for
        // the name. In a width of 520 that leaves 68 between the players for the daggers' 52.
        var cell = Kit.Cell(frame, tone, 64).At(corner, 10, 12);

        // A line high beside the face, as in the battle's header: a long name shrinks onto one line rather than breaking.
        var name = Kit.Label(frame, style: TextStyle.Number).Sized(146, 34).At(corner, 80, 27);
        // A nickname is free text, so it is shown as written and not read as markup.
        name.Markup = false;
        return (Kit.Icon(cell, icon).Inset(9), name);
    }

    private static void AddButtons(Entity result, SceneBattleMainPanel hud)
    {
        // The centre is -14 - 145 - 164 = -323, which puts the column's top at -183, 24 below the
        // banner's edge at -159.
        var column = Kit.Column(result, 10).Named(Buttons).Sized(320, 280).Centred(y: BannerY - BannerHeight / 2 - 164).Hidden();
        hud.btn_ShowRewardVideo = Button(Text.BattleDoubleReward, Tone.Gold, hud.ShowRewardVideo, "video").Entity;
        hud.btn_OpenChest = Button(Text.BattleOpenChest, Tone.Gold, hud.OnClick_OpenChest, "chest_gold").Entity;
        hud.btn_Close = Button(Text.Continue, Tone.Green, hud.OnClick_BtnFinish).Named("btn_Close").Entity;

        var stay = Button(Text.BattleStopAuto, Tone.Blue, hud.OnClickAutoContinue, "clock");
        hud.AutoContinueUI = stay.Entity;
        hud.AutoContinueText = Kit.Label(stay.Face, style: TextStyle.Title with { Color = Palette.Gold }).Wide(40).AtRight(12, 1);

        // Added to the result after the column, so the log comes later among the siblings than the
        // buttons. The button that opens it is made afterwards because it needs the entity.
        var log = BattleLogTemplate.AddTo(result, hud).Named(LogWindow);
        hud.btn_BattleInfo =
            Button(Text.BattleLog, Tone.Plum, null, "chart").Named("ShowLog").Calling(log.SetActive, true).Entity;

        Button Button(int caption, Tone tone, Action? onClick, string? icon = null)
        {
            // Each button is hidden on its own besides the column. The entrance shows just the
            // column, so a button appears only once its own entity is switched on too.
            var button = Kit.Button(column, caption, tone, onClick, icon).High(70).Hidden();

            // The captions stand under one another, with an icon or without.
            button.Face.GetBelow<Label>(includeInactive: true)!.Fill(54, 0, 54, 1).High(35);
            return button;
        }
    }
}
