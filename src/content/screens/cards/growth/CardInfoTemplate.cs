/*
 * Builds the sheet of a single dragon and registers it, with the promotion result, as a template.
 * Build first makes the data component for the shown dragon, then the hall and four tab pages
 * whose labels and icons are bound to it. The Add methods store in CardInfoPanel what it has to
 * switch, fill or copy later, and connect its handlers. Star-up and evolution have data components
 * of their own for the state after the step.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Content.Screens.Cards.GrowthParts;
using static Wyrmspin.Screens.Cards.CardInsToPlayerDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>A dragon on its dais, over a tab for each way in which it grows.</summary>
public static class CardInfoTemplate
{
    /// <summary>
    /// With a hall of 340 the tabs start at 348 and the pages at 406, which leaves 6 under the
    /// tabs' 52.
    /// </summary>
    private const float HallHeight = 340, TabsTop = HallHeight + 8, PagesTop = TabsTop + 58;

    /// <summary>The room at the foot of each tab for its button.</summary>
    private const float FootHeight = 112;

    /// <summary>
    /// Must run before either panel is loaded by its path. The build methods are handed over here,
    /// not called.
    /// </summary>
    internal static void Register()
    {
        Resources.AddTemplate(Loader.ResourcePath(CardInfoPanel.TemplatePath), Build);
        Resources.AddTemplate(Loader.ResourcePath(PromoteResultPanel.TemplatePath), PromoteResultTemplate.Build);
    }

    private static Entity Build()
    {
        var panel = Kit.Sheet<CardInfoPanel>("");
        // Created before everything else, because the title, the hall and the tabs all bind to
        // this one component.
        var dragon = panel.nowPlayerDataUI = Details(panel.Entity, "Now");
        panel.Frame.Title!.Showing(dragon, TextType.Name);
        Kit.Icon(panel.Frame.Window, "Attribute_FIRE").At(Align.TopLeft, 14, 6).Showing(dragon, ImageType.Attribute);
        AddHall(panel, dragon, Scenery(panel.Body, "hall").AtTop().Entity);

        var tabs = Kit.TabBar(panel.Body).AcrossTop(52, TabsTop);
        // The whole tab bar is handed over, not a single button. The preview banner lies over the
        // same strip, 2 in from its top and bottom, and starts hidden.
        panel.statTabEvolutionTabBtn = tabs.Entity;
        panel.dictionaryMark = Shade(panel.Body, "Preview").AcrossTop(48, TabsTop + 2).Hidden();
        Kit.PriceTag(panel.dictionaryMark, "scroll", Text.CollectionPreview, TextStyle.Number);
        AddStats(panel, dragon, Page(Text.Stats, "Stats"));
        AddStarUp(panel, dragon, Page(Text.StarUp, "StarUp", GrowthStep.StarUp));
        AddEvolution(panel, Page(Text.Evolution, "Evolution", GrowthStep.Evolve));
        AddRuneBonus(panel, dragon, Page(Text.DustBonus, "RuneBonus"));
        return panel.Entity;

        // Makes a tab and its page together, so the order of the calls above is the order of the
        // tabs. Only a page with a growth step gets a red dot, shown while that is the dragon's
        // step.
        Entity Page(int caption, string name, GrowthStep? due = null)
        {
            var (tab, page) = (Kit.Tab(tabs, caption).Named($"{name}Tab").Tagged($"{name}Tab"), Kit.Group(panel.Body, name));
            tab.Changed.Bind(page.SetActive);
            // The binding above only acts on later changes, so the first state is copied from the
            // tab; otherwise pages whose tab is off would start visible.
            page.Fill(top: PagesTop).SetActive(tab.IsOn);
            if (due is { } step)
                Kit.RedDot(tab.Entity).ShownWhen(dragon, TextType.GetGrowthStep, (int)step);
            return page;
        }
    }

    private static void AddHall(CardInfoPanel panel, CardInsToPlayerDataUI dragon, Entity hall)
    {
        Kit.Rays(hall, Palette.Lilac with { A = 0.3f }, 330).Centred(y: 2);
        Kit.Glow(hall, Palette.Blue with { A = 0.3f }, 300);
        var stage = panel.TexturCameraArea = Kit.Group(hall, "Dragon").Fill(10, 4, 10, 18);
        panel.modelPlayer = Dragon(stage);
        // The insets keep taps on the dragon clear of the arrows, which end 58 from each side, and
        // of the buttons in the corners.
        Kit.HitArea(hall, panel.OnClick_Dragon).Fill(130, 50, 130, 50);
        panel.LvUpEffPrefab = Burst(hall, 160);

        var stars = Shade(hall, "Rank").Sized(176, 40).At(Align.TopLeft, 10, 10);
        Kit.Icon(stars, "JobIcon_WARRIOR", 32).AtLeft(6).Showing(dragon, ImageType.Class);
        Kit.Icon(stars, "img_gradeStar_2").Fill(44, 4, 8, 4).Showing(dragon, ImageType.Star);
        var coins = Kit.Counter(hall, "coin").Named("Coins").Sized(150, 34).At(Align.TopRight, 12, 13);
        // Coins belong to the player and not to the dragon, so this counter has its own data
        // component.
        panel.userDataUI = coins.Entity.Add(new UserDataUI { RefreshWhenUpdate = true });
        coins.Label.Showing(panel.userDataUI, UserDataUI.TextType.Gold);
        DeckParts.Power(hall).AtBottom(6, 4).Label.ShowingNumber(dragon, TextType.Power);

        // Both arrows call the same handler, with -1 for the previous card and 1 for the next.
        Kit.IconButton(hall, "arrow_left", Tone.Plum).Named("Previous").Sized(50, 58).AtLeft(8, 10)
            .Calling(panel.OnClick_MoveSelectCard, -1);
        Kit.IconButton(hall, "arrow_right", Tone.Plum).Named("Next").Sized(50, 58).AtRight(8, 10)
            .Calling(panel.OnClick_MoveSelectCard, 1);

        var gift = LobbyFrame.SideButton(hall, "gift", Text.Claim, panel.OnClick_GetAcheiveRewardBtn).Named("CollectionReward");
        // The dot sits on the button's face, so it comes and goes with the button, which shows
        // only while a collection reward is due.
        Kit.RedDot(gift.At(Align.BottomLeft, 16, 16).ShownWhen(dragon, TextType.GetCollectReward).Face);

        var runes = LobbyFrame.SideButton(hall, "tablet_blue", Text.Runes, panel.OnClick_RuneInfoPopup).Named("Runes");
        panel.runeBtn = runes.At(Align.BottomRight, 16, 16).Tagged("Runes").Entity;
        // Closed runes only add a lock; the button stays visible and still calls its handler.
        Kit.Icon(runes.Face, "lock", 26).At(Align.TopRight, -4, -4).ShownWhen(dragon, TextType.IsRuneOpen, 0);
    }

    private static void AddStats(CardInfoPanel panel, CardInsToPlayerDataUI dragon, Entity page)
    {
        var plate = Kit.Plate(page, 342, plum: true);
        var level = Kit.Group(plate, "Level").AcrossTop(42, 8, 14);
        Kit.Label(level, Text.DragonLevel, TextStyle.Heading.Left).Wide(150).AtLeft(6);
        Kit.Label(level, style: TextStyle.Display.Right with { Size = 34 }).Named("LevelOfMax").Wide(200).AtRight(6)
            .Showing(dragon, TextType.LevelPerMaxLevel);

        // Two rows of 66 with a gap of 8 make the 140. The grid ends at 192, just above the line
        // about runes at 194.
        var grid = Kit.Grid(plate, new Vec2(240, 66), 8).AcrossTop(140, 52, 12);
        // The key names the tile and also picks the value that it shows, so a new entry in Stats
        // needs no further code here, only room in the grid.
        foreach (var (key, name, icon) in Stats)
        {
            var tile = Shade(grid, $"{key}");
            Kit.Icon(tile, icon, 44).AtLeft(10);
            Kit.Label(tile, name, TextStyle.Caption.Left).Wide(120).At(Align.TopLeft, 64, 6);
            Kit.Label(tile, style: TextStyle.Heading.Left).Named("Value").Wide(110).At(Align.BottomLeft, 64, 6)
                .ShowingNumber(dragon, key);
        }

        // Runes work only in battle, so the power above leaves them out; this says what they add.
        Kit.Label(plate, Text.RunesInBattle, TextStyle.Caption with { Size = 16, Color = Palette.Green }).Named("RunesInBattle")
            .AcrossTop(36, 194, 18).Showing(dragon, TextType.RuneEffects).ShownWhen(dragon, TextType.RuneEffects);

        panel.addStatEffPrefab = Gain(page);
        AddSkills(panel, Kit.Row(plate, 22).Named("Skills").AcrossBottom(104, 8));
        AddLevelUp(panel, dragon, Kit.Group(page, "Foot").AcrossBottom(FootHeight));
        AddToolTip(panel, page);
    }

    // It rises and fades, so that the gains of a held button do not pile up in one place.
    private static Label Gain(Entity page)
    {
        var gain = Kit.Label(page, style: TextStyle.Heading.Right with { Color = Palette.Green }).Named("Gain").Wide(80)
            .AtRight(10);
        // Has to be on the entity before the clip runs, as the clip takes it without a null check.
        gain.Entity.Add<GraphicGroup>();
        var rise = new Clip(1).Drive("", (entity, t) =>
        {
            // The clip sets the whole position, so x repeats the 10 from the right edge. The rise
            // slows down: y goes from -16 to about 25 at half time and 39 at the end.
            entity.Box.AnchoredPosition = new Vec2(-10, -16 + 110 * t * (1 - t / 2));
            // Fully opaque until t is about 0.31 and gone at about 0.69, so the last part of the
            // rise is not seen.
            entity.Get<GraphicGroup>()!.Alpha = Maths.Clamp01(1.8f - 2.6f * t);
        });
        gain.Entity.Add(new Animator { Controller = AnimatorController.Of(rise), Unscaled = true });
        return gain.Hidden();
    }

    private static void AddSkills(CardInfoPanel panel, Entity row)
    {
        // Skills are added in order, so an index in SkillDataUIs is the skill's position.
        for (int position = 0; position < SkillCount; position++)
        {
            var skill = SkillButton(row, position, 96);
            var veil = Kit.Picture(skill.Entity.Get<Button>()!.Face, Sprites.Piece("round")).Named("Locked").Inset(4);
            Kit.Icon(veil.Tinted(Palette.Night, 0.66f).Entity, "lock", 44);
            // The veil goes in after what SkillButton has already listed, so the earlier entries
            // keep their places.
            skill.EctObjects.Add(veil.Entity);
            panel.SkillDataUIs.Add(skill);
        }
    }

    // It lies over the stats and leaves the skills free, so that one after the other can be read.
    private static void AddToolTip(CardInfoPanel panel, Entity page)
    {
        // The card ends at 4 + 212 = 216. The skill row starts at 342 - 8 - 104 = 230, so 14 stay
        // free between them.
        var card = Kit.Plate(page, 212).Named("ToolTip").AcrossTop(212, 4, 6).PoppingIn();
        panel.toolTip = SkillText(card);
        // A tap anywhere on the card closes it; the cross is only a picture.
        Kit.HitArea(card, panel.OnClick_BtnCloseTootip);
        Kit.Icon(card, "cross", 22).At(Align.BottomRight, 16, 16);
        card.Hidden();
    }

    private static void AddLevelUp(CardInfoPanel panel, CardInsToPlayerDataUI dragon, Entity foot)
    {
        // Both looks fill this one box and call the same handler, so only one of them should be
        // visible at a time. Putting in is the one shown at first.
        panel.useBtn = Kit.Group(foot, "Use").Sized(168, 80).At(Align.TopLeft, 4, 4);
        panel.putInLook = Kit.Button(panel.useBtn, Text.PutInDeck, Tone.Blue, panel.OnClick_Use).Fill().Entity;
        panel.takeOutLook = Kit.Button(panel.useBtn, Text.TakeOut, Tone.Red, panel.OnClick_Use).Fill().Hidden().Entity;

        // No handler is passed here, because the level-up call needs an argument and is bound
        // below.
        var (button, price) = PricedButton(foot, Text.DragonLevelUp, Tone.Green);
        panel.lvUpBtn = button.Named("LevelUp").Tagged("LevelUp").Wide(328).At(Align.TopRight, 4, 4)
            .Calling(panel.OnClick_LvUp, true).Entity;
        // Press and release are reported apart from the click, so that the panel can tell when the
        // button is held down.
        var finger = panel.lvUpBtn.Add<InputBindings>();
        finger.On(InputKind.Press).Bind(panel.OnPress_LvUp);
        finger.On(InputKind.Release).Bind(panel.OnRelease_LvUp);
        // The value picks the entry: 0 shows the red price and 1 the white one. Both read the same
        // amount, so only the colour differs.
        dragon.ShowOneOf(TextType.CanLevelUp, [Price(Palette.Red), Price(Color.White)]);
        Kit.Label(panel.lvUpBtn, Text.HoldToLevel, TextStyle.Caption).AcrossBottom(22, -26);
        // Takes the button's place at the right, so the panel has to hide one when it shows the
        // other.
        panel.maxLevelMark = TopLevelMark(foot).Wide(328).At(Align.TopRight, 4, 8).Hidden();

        // The controls for stepping through levels share the foot with the two buttons above, so
        // they start hidden.
        panel.LvPMBtns = Kit.Row(foot, 16).Named("Browse").Hidden();
        Kit.IconButton(panel.LvPMBtns, "minus", Tone.Blue, panel.OnClick_LevelMinusBtn).Sized(110, 72);
        Kit.Label(panel.LvPMBtns, style: TextStyle.Title).Wide(140).Showing(dragon, TextType.Level);
        Kit.IconButton(panel.LvPMBtns, "plus", Tone.Blue, panel.OnClick_LevelPlusBtn).Sized(110, 72);

        Entity Price(Color color)
        {
            var tag = Kit.PriceTag(price, style: TextStyle.Number with { Color = color });
            tag.Label.Showing(dragon, TextType.NeedMoney);
            return tag.Entity;
        }
    }

    private static void AddStarUp(CardInfoPanel panel, CardInsToPlayerDataUI dragon, Entity page)
    {
        // A second data component, for the dragon with its next star. The left stars read the
        // current one and the right stars this one, and the comparison gets both.
        var next = panel.preview_PromotePlayerDataUI = Details(panel.Entity, "NextStar");
        var offer = panel.promoteOnObj = Kit.Group(page, "Offer");
        var plate = Kit.Plate(offer, 342, plum: true);
        Kit.Icon(plate, "img_gradeStar_2").Sized(190, 44).AtTop(18, -130).Showing(dragon, ImageType.Star);
        Kit.Icon(plate, "arrow_right", 36).AtTop(22);
        Kit.Icon(plate, "img_gradeStar_2").Sized(190, 44).AtTop(18, 130).Showing(next, ImageType.Star);
        Comparison(plate, dragon, next).AcrossTop(186, 68, 14);

        var copies = Kit.Group(plate, "Copies").AcrossBottom(60, 22, 18);
        Kit.Icon(copies, "dragon", 60).AtLeft().Showing(dragon, ImageType.Tocken);
        Kit.Label(copies, Text.Copies, TextStyle.Caption.Left).Wide(200).At(Align.TopLeft, 72);
        // The bar and the label on it read the same value, so the fill and the words cannot
        // disagree.
        var bar = Kit.Bar(copies, Tone.Blue, 30).Wide(410).At(Align.BottomRight, 0, 4).Showing(dragon, TextType.CountPerNeed);
        Kit.Label(bar.Entity, style: TextStyle.Number).Showing(dragon, TextType.CountPerNeed);

        // At 112 - 84 = 28 from the bottom, the button's 80 end 4 below the top of the foot, level
        // with the buttons of the stats tab.
        Kit.Button(offer, Text.StarUp, Tone.Gold, panel.OnClick_StarUp, "star_gold").Tagged("StarUp").Sized(300, 80)
            .AtBottom(FootHeight - 84);
        // Starts hidden. The panel holds both this and the offer, and switches between them.
        panel.promoteOffObj = Remark(page, "star_gold", Text.HasAllStars);
    }

    private static void AddEvolution(CardInfoPanel panel, Entity page)
    {
        var offer = panel.evoloveOnObj = Kit.Group(page, "Offer");
        // The component has to exist before the previews, the button and the price, which are all
        // written into it or call it.
        var evolution = panel.evolutionPanel = offer.Add(new EvolutionPanel { UIStack = false });
        var plate = Kit.Plate(offer, 342, plum: true);
        Kit.Glow(plate, Palette.Gold with { A = 0.55f }, 260).Centred(124, 42).Pulsing(2);
        // The previews stand 124 to either side of the arrow, today's best form at the left and
        // the evolved one at the right, over the glow.
        evolution.preview_MaxPromotePlayerDataUI = Preview(-124);
        Kit.Icon(plate, "arrow_right", 56).Centred(y: 52);
        evolution.preview_EvolvePlayerDataUI = Preview(124);
        Kit.Sparkles(evolution.preview_EvolvePlayerDataUI.Entity, 88, 100);
        Kit.Label(plate, Text.EvolutionHelp, TextStyle.Body with { Size = 17 }).AcrossBottom(66, 20, 24);

        // The tap goes to the evolution component and not to the card panel, which only keeps the
        // button.
        var (button, price) = PricedButton(offer, Text.Evolve, Tone.Gold, evolution.OnClick_Apply);
        panel.evolutionTabEvolutionBtn = button.Named("Evolve").Tagged("Evolve").AtBottom(FootHeight - 84).Entity;
        evolution.curruncyDataUI = ItemViews.Price(price, TextStyle.Number, ItemInstanceDataUI.TextType.OwnedPerCount);
        panel.evoloveOffObj = Remark(page, "star_pink", Text.CannotEvolve);

        // Each card shows its own top level, so the two can be compared. The caption hangs below
        // the card and is 36 wider on each side.
        CardInstanceDataUI Preview(float x)
        {
            var card = CardViews.Card(plate, 144).AtTop(24, x);
            Kit.Label(card.Entity, Text.LevelsUpTo, TextStyle.Tag with { Size = 17 }).AcrossBottom(26, -32, -36)
                .Showing(card, CardInstanceDataUI.TextType.MaxLevel);
            return card;
        }
    }

    private static void AddRuneBonus(CardInfoPanel panel, CardInsToPlayerDataUI dragon, Entity page)
    {
        // This offer and the remark at the end follow the same value, so exactly one of them is
        // visible and the panel need not switch them.
        var offer = Kit.Group(page, "Offer").ShownWhen(dragon, TextType.IsRuneOpen);
        var plate = Kit.Plate(offer, 342, plum: true);
        ItemViews.Balance(plate, ItemEnum.RuneDusty).Sized(150, 34).At(Align.TopRight, 14, 14);
        Kit.Glow(plate, Palette.Blue with { A = 0.35f }, 180).At(Align.TopLeft, -10, -20);
        var skill = panel.runeSkillDataUI = Kit.Group(plate, "Bonus").AcrossTop(70, 14, 14).Add<SkillDataUI>();
        Kit.Icon(skill.Entity, "sword", 64).AtLeft(8).Showing(skill, SkillDataUI.ImageType.Icon);
        // The right inset of 170 keeps a long name off the dust balance, which reaches 164 in from
        // the plate's edge.
        Kit.Label(skill.Entity, style: TextStyle.Title.Left).Named("Name").Fill(84, 4, 170, 4)
            .Showing(skill, SkillDataUI.TextType.Name);
        var words = Kit.Plate(plate, 120).Named("Description").AcrossTop(120, 96, 14);
        Kit.Label(words, style: TextStyle.Prose with { Size = 20, Align = Align.TopLeft }).Fill(18, 14, 18, 10)
            .Showing(skill, SkillDataUI.TextType.Descript);
        Kit.Label(plate, Text.RuneBonusHelp, TextStyle.Body with { Size = 17 }).AcrossBottom(84, 20, 22);

        var foot = Kit.Group(offer, "Foot").AcrossBottom(FootHeight);
        var (upgrade, dust) = PricedButton(foot, Text.UpgradeRune, Tone.Green, panel.OnClick_RuneUpgrade);
        panel.runeUpgradeBtn = upgrade.Named("UpgradeBonus").Wide(248).At(Align.TopLeft, 4, 4).Entity;
        Kit.PriceTag(dust, "dust", style: TextStyle.Number).Label.Showing(dragon, TextType.RuneUpgradeNeedDust);
        // Stands in for the upgrade button alone; the button for another offer keeps its place at
        // the right.
        panel.runeTopMark = TopLevelMark(foot).Wide(248).At(Align.TopLeft, 4, 8).Hidden();
        var (convert, coins) = PricedButton(foot, Text.AnotherOffer, Tone.Gold, panel.OnClick_RuneConvert);
        convert.Named("ConvertBonus").Wide(248).At(Align.TopRight, 4, 4);
        Kit.PriceTag(coins, style: TextStyle.Number).Label.Showing(dragon, TextType.RuneConvertNeedCoin);

        Remark(page, "lock", Text.RunesAsleep).ShownWhen(dragon, TextType.IsRuneOpen, 0);
    }

    /// <summary>
    /// The text that fills a tab when it has nothing to offer. It is returned hidden, so the caller
    /// must bind it or hand it to something that shows it.
    /// </summary>
    private static Entity Remark(Entity page, string icon, int sentence)
    {
        var plate = Kit.Plate(page, 342, plum: true).Named("Remark");
        Kit.Glow(plate, Palette.Gold with { A = 0.3f }, 220).Centred(y: 44);
        Kit.Icon(plate, icon, 104).Centred(y: 48);
        Kit.Label(plate, sentence).Sized(400, 84).Centred(y: -64);
        return plate.Hidden();
    }
}
