/*
 * Builds the campaign panel in code and hands its parts to the two components that run it.
 * WaveCampaignInfoPanel gets the scroller, the data holders and the marks, while StageTrail gets
 * the stones, arrows, lock and celebrations. Build makes both first, since the methods after it
 * fill in their fields. Labels and icons are bound to a data component and take their values from
 * it. StageTrail then reads the panel's two selection holders each late frame, and does nothing
 * until both have data.
 */
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.Util;
using static Wyrmspin.Screens.Cards.StageDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The campaign map: the worlds to leaf through, the path of their stages, and what the player's stage pays.</summary>
public static class CampaignTemplate
{
    /// <summary>
    /// The layout is counted from the top of the body: worlds from 62 to 362, path from 450 to 490,
    /// and the stage's plates from 498 down.
    /// </summary>
    private const int TopLevel = 6;
    private const int IdleRewardKinds = 3;
    private const float WorldsTop = 62;

    public static WaveCampaignInfoPanel Build()
    {
        var panel = Kit.Sheet<WaveCampaignInfoPanel>(Text.CampaignTitle, "map");
        // StageTrail restarts its clock whenever it is enabled, so a panel that is switched off
        // and on again plays the flag's hop anew.
        panel.CloseType = BasicUIPanel.ECloseType.Inactive;
        panel.Entity.Add(new TransformSiblingSetTop { TopSiblingLevel = TopLevel });
        panel.popupObj = panel.Body.Fill();

        var trail = panel.Entity.Add(new StageTrail { Panel = panel });
        AddWorlds(panel, trail);
        AddPath(panel, trail);
        AddStage(panel);
        // The button reaches 70 up from the bottom, and AddStage leaves 76 free for it.
        Kit.Button(panel.Body, Text.Continue, Tone.Green, panel.ClosePanel).Named("OK").Sized(240, 60).AtBottom(10);
        // Both start hidden. StageTrail shows this one after an advance to a stage above 1 and the
        // other after an advance to stage 1, so they never appear together.
        trail.StageReached = Celebration(panel.Body, Text.CampaignNextStage, Tone.Green);
        trail.WorldReached = Celebration(panel.Body, Text.CampaignNewWorld, Tone.Gold);
        Shower.Confetti(trail.WorldReached);
        return panel;
    }

    /// <summary>
    /// Fills the band of worlds from back to front: pager, lock, arrows, cover, badge and the texts
    /// of the world in view.
    /// </summary>
    private static void AddWorlds(WaveCampaignInfoPanel panel, StageTrail trail)
    {
        var worlds = Kit.Group(panel.Body, "Worlds").AcrossTop(WorldTiles.Height, WorldsTop);
        var scroll = panel.worldScroll = Kit.Blocker(worlds).Named("Pager").Entity.Add<MagneticScrollRect>();
        (scroll.moveEvencReciveObject, scroll.time) = (panel.Entity, 0.35f);
        scroll.Viewport = Kit.Group(scroll.Entity, "Viewport").Add<Mask>().Entity;
        // The content starts with no width and is stretched by FitToContent to hold the pages that
        // the layout sets side by side.
        scroll.Content = scroll.Viewport.AddChild("Content").Sized(0, WorldTiles.Height).At(Align.TopLeft);
        scroll.Content.Add(new HorizontalLayout { Align = Align.TopLeft });
        scroll.Content.Add(new FitToContent { Width = true });
        // A page has the size of a picture from WorldTiles, screen width by the same Height, so
        // that one world fills the view. The two must change together.
        panel.worldInfoPrefab =
            scroll.Content.AddChild("World").Sized(Screen.Size.X, WorldTiles.Height).Hidden().Add<StageDataUI>();

        // The veil takes no hits, so a locked world can still be swiped away. StageTrail shows it
        // for worlds beyond the player's.
        trail.Lock =
            Kit.Group(worlds, "Locked").Add(new Image { Color = Palette.Night with { A = 0.16f }, TakesHits = false }).Entity;
        Kit.Icon(trail.Lock, "lock", 52).At(Align.TopRight, 14, 24);
        // Turn adds the -1 or 1 to the page in view without a check of its own. It is StageTrail
        // that hides this arrow on the first page and the other on the last, which keeps the index
        // in range.
        trail.Previous = Arrow(worlds, "arrow_left").Named("PreviousWorld").Calling(trail.Turn, -1).AtLeft(8).Entity;
        trail.Next = Arrow(worlds, "arrow_right").Named("NextWorld").Calling(trail.Turn, 1).AtRight(8).Entity;
        panel.scrollrockCourverImage = Kit.Blocker(worlds).Named("ScrollCover").Hidden().Entity;
        panel.nextWorld = Kit.Badge(worlds, Text.New).At(Align.TopRight, 14, 24).Hidden().Entity;

        // StageTrail takes the world in view from this component's data, so it does more than feed
        // the labels below.
        var world = panel.worldSelectionInfo = Kit.Group(worlds, "Selection").Add<StageDataUI>();
        Kit.Label(world.Entity, Text.CampaignWorld, TextStyle.Number.Left).AcrossTop(28, 20, 16).Showing(world, TextType.World);
        Kit.Ribbon(world.Entity, default, Tone.Blue).Wide(380).AtBottom(-38).Label.Showing(world, TextType.WorldName);
        // The description hangs below the band, down to 362 + 68 = 430, which leaves 20 above the
        // path.
        Kit.Label(world.Entity, style: TextStyle.Caption).AcrossBottom(38, -68, 20).Showing(world, TextType.WorldDescription);
    }

    private static Button Arrow(Entity parent, string icon) => Kit.IconButton(parent, icon, Tone.Blue).Sized(54, 58);

    private static void AddPath(WaveCampaignInfoPanel panel, StageTrail trail)
    {
        var path = Kit.Group(panel.Body, "Path").AcrossTop(40, 450);
        Kit.Divider(path).Tinted(Palette.Lilac, 0.7f).AcrossTop(6, 17, 40);
        // StageTrail copies this hidden stone into the same parent when a world has more stages
        // than there are stones, and hides the surplus for a shorter world.
        var stone = trail.StoneTemplate = Kit.Group(path, "Stones").AddChild("Stone").Sized(36).Hidden().Add<StageTrail.Stone>();
        Kit.Cell(stone.Entity, Tone.Gray, 36);
        stone.Current = Kit.Cell(stone.Entity, Tone.Gold, 42).Named("Current");
        stone.Number = Kit.Label(stone.Entity, style: TextStyle.Tag).Fill(bottom: 2);
        // Added after the number, so that the green cell and its star cover it on a beaten stage.
        // A stage still ahead shows neither this nor the gold cell, only the gray one.
        stone.Cleared = Kit.Cell(stone.Entity, Tone.Green, 36).Named("Cleared");
        Kit.Icon(stone.Cleared, "star_gold", 26);

        // The marks come after the group of stones and so lie over each copy added to it later.
        // StageTrail hides them together when another world is in view.
        trail.Marks = Kit.Group(path, "Marks");
        // An empty point without size: StageTrail moves it along the path every late frame, and
        // lifts it in an arc during a hop.
        panel.curStageObject = trail.Marks.AddChild("CurrentStage").Sized(0);
        panel.checkMarkMoveTo = Mark(trail.Marks, "Halo");
        Kit.Glow(panel.checkMarkMoveTo.Entity, Palette.Gold with { A = 0.45f }, 90).Pulsing(growth: 0.2f);
        panel.positionArrowMoveto = Mark(trail.Marks, "Flag");
        Kit.Icon(panel.positionArrowMoveto.Entity, "dragon", 34).Centred(y: 27).Pulsing();
    }

    /// <summary>
    /// The marks move on unscaled time, as the hop in StageTrail does, so a change of the game's
    /// speed does not pull them apart.
    /// </summary>
    private static MoveTo Mark(Entity parent, string name) =>
        parent.AddChild(name).Sized(0).Add(new MoveTo { unscaledTime = true });

    private static void AddStage(WaveCampaignInfoPanel panel)
    {
        // The four plates stand 4 apart: 0 to 78, 82 to 160, 164 to 260 and 264 to 386.
        var stage = panel.stageSelectionInfo = Kit.Group(panel.Body, "Stage").Fill(12, 498, 12, 76).Add<StageDataUI>();

        var idle = Section(stage, Text.CampaignIdleRewards, top: 0, height: 78);
        stage.rewardUIs = [.. Enumerable.Range(0, IdleRewardKinds).Select(_ => IdleReward(idle))];

        var boss = Section(stage, Text.CampaignBossRewards, top: 82, height: 78);
        Amount(boss, "bolt").Label.ShowingNumber(stage, TextType.CleareRewardGold);
        Amount(boss, "exp").Label.ShowingNumber(stage, TextType.CleareRewardExp);
        // The icon's name is made from the number of the enum member, so renumbering ItemEnum
        // would ask for another picture.
        Amount(boss, $"item_{(int)ItemEnum.PromotionPotion}").Label.ShowingNumber(stage, TextType.CleareRewardDragonPotion);

        var prizes = Section(stage, Text.CampaignSlotPrizes, top: 164, height: 96);
        Prize(prizes, "coin").ShowingNumber(stage, TextType.SlotMachinCoin3Match);
        Prize(prizes, "coin_bag").ShowingNumber(stage, TextType.SlotMachinBundle3Match);
        Prize(prizes, "bolt").ShowingNumber(stage, TextType.SlotMachinSpin);

        var odds = Section(stage, Text.CampaignChestOdds, top: 264, height: 122);
        var chests = odds.AddChild("Chests").Sized(56, 84);
        // The chests stand level with their rates: wood with the middle line, epic with the one at
        // -28. The line at 27 holds the grades' names.
        Kit.Icon(chests, "chest_wood", 32).Centred();
        Kit.Icon(chests, "chest_epic", 32).Centred(y: -29);
        // The index serves as an offset into TextType, so both sets of rates must be listed there
        // in the order of Grades.All. Gold, at index 2, reads NormalMatchBronzeRate + 2 and
        // EpicMatchBronzeRate + 2.
        foreach (var (index, grade) in Grades.All.Index())
        {
            var column = odds.AddChild("Grade").High(84).Flexible();
            Kit.Label(column, Grades.NameOf(grade), TextStyle.Tag with { Color = Grades.ColorOf(grade) }).Centred(y: 27);
            Kit.Label(column, style: TextStyle.Number).Showing(stage, TextType.NormalMatchBronzeRate + index);
            Kit.Label(column, style: TextStyle.Number).Centred(y: -28).Showing(stage, TextType.EpicMatchBronzeRate + index);
        }
    }

    /// <summary>Adds a plate with a heading, and gives the row under that.</summary>
    private static Entity Section(StageDataUI stage, int heading, float top, float height)
    {
        var plate = Kit.Plate(stage.Entity, plum: true).AcrossTop(height, top);
        Kit.Label(plate, heading, TextStyle.Caption.Left with { Color = Palette.Cream }).AcrossTop(22, 7, 16);
        // The row is 38 lower than its plate: 78 leaves 40 for an amount of 34, 96 leaves 58 for a
        // prize of 56, and 122 leaves just the 84 of the odds.
        return Kit.Row(plate, 0).Fill(12, 26, 12, 12);
    }

    private static Captioned Amount(Entity row, string icon) =>
        Kit.PriceTag(row.AddChild("Amount").High(34).Flexible(), icon, style: TextStyle.Heading with { Size = 21 });

    private static ItemInstanceDataUI IdleReward(Entity row)
    {
        var amount = Amount(row, "coin");
        // The data sits on the cell that Amount made around the price tag, one level above the
        // entity it returns. The coin is only there until the portrait is known.
        var item = amount.Entity.Parent!.Add<ItemInstanceDataUI>();
        amount.Image.Showing(item, ItemInstanceDataUI.ImageType.Portrait);
        // Only {1} is filled in. The "/5s" is plain text and does not follow the real pace of the
        // rewards.
        amount.Label.Showing(item, ItemInstanceDataUI.TextType.Count, "{1}/5s");
        return item;
    }

    private static Label Prize(Entity row, string face)
    {
        var prize = row.AddChild("Prize").High(56).Flexible();
        // Draws the face at -30, 0 and 30, as three alike on the reels.
        for (int reel = -1; reel <= 1; reel++)
            Kit.Icon(prize, face, 30).AtTop(0, reel * 30);
        return Kit.Label(prize, style: TextStyle.Number).AtBottom();
    }

    private static Entity Celebration(Entity parent, int words, Tone tone)
    {
        var celebration = Kit.Group(parent, "Celebration").Hidden();
        Kit.Sparkles(Kit.Ribbon(celebration, words, tone).Wide(320).AtTop(66).PoppingIn(0.3f).Entity, 180, 40);
        return celebration;
    }
}
