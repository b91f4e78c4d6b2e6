/*
 * Builds the entry sheets of the two key dungeons, which differ in title, icon, key and tone and
 * in their panel and row types. Gold and Stone pass those differences to the generic Build, which
 * lays out the key balance and the scroll list and asks Row for one hidden stage row. The panel
 * keeps that row as its pattern, along with the scroll view, and the row's labels, icons and
 * choices follow the values of its data component.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The ladders of the two dungeons: a row per stage, the deepest on top, each with its boss, power and reward.</summary>
public static class DungeonTemplates
{
    private const float RowHeight = 140;

    public static GoldDungeonEnterPanel Gold() =>
        Build<GoldDungeonEnterPanel, GoldDungeonDataUI>(Text.BattleCoinDungeon, "key_gold", ItemEnum.Key, Tone.Gold);

    public static StoneDungeonEnterPanel Stone() =>
        Build<StoneDungeonEnterPanel, StoneDungeonDataUI>(
            Text.BattleStoneDungeon, "key_platinum", ItemEnum.DungeonKeyB, Tone.Blue);

    /// <summary>
    /// The constraints pair a panel with the row type it is declared for, so a gold panel cannot be
    /// built with stone rows.
    /// </summary>
    private static TPanel Build<TPanel, TRow>(int title, string icon, ItemEnum key, Tone tone)
        where TPanel : DungeonEnterPanel<TPanel, TRow>, new()
        where TRow : DungeonDataUI<TRow>, new()
    {
        var panel = Kit.Sheet<TPanel>(title, icon);
        var intro = Kit.Well(panel.Body).Named("Keys").AcrossTop(74, 10, 12);
        Kit.Icon(intro, icon, 52).AtLeft(12);
        Kit.Label(intro, Text.DungeonKeyHint, TextStyle.Body.Left with { Size = 16 }).Fill(74, 6, 150, 6);
        ItemViews.Balance(intro, key).Sized(124, 38).AtRight(12);

        // The key well ends at 10 + 74 = 84, and the list starts 10 below it.
        var list = Kit.ScrollList(Kit.Well(panel.Body).Fill(12, 94, 12, 16), spacing: 8);
        panel.dataUIPrefab = Row<TRow>(list.View.Content!, tone).Hidden();
        panel.stageScroll = list.View;
        return panel;
    }

    private static TRow Row<TRow>(Entity parent, Tone tone) where TRow : DungeonDataUI<TRow>, new()
    {
        var plate = Kit.Plate(parent, RowHeight).Named("DungeonStage");
        var row = plate.Add<TRow>();

        var boss = Kit.Cell(plate, tone, 104).AtLeft(12);
        Kit.Icon(boss, "dragon").Inset(6).Showing(row, DungeonDataUI<TRow>.ImageType.MainDragonPortrate, orItsOwn: true);
        var floor = Kit.Badge(boss, Text.DungeonStage, Tone.Red).Named("Floor").Wide(96).AtBottom(-10);
        floor.Label.Showing(row, DungeonDataUI<TRow>.TextType.Stage);

        // The middle holds the words and the power, the right the reward over the way in, so that neither crowds the other.
        Kit.Label(plate, style: TextStyle.Prose.Left).Showing(row, DungeonDataUI<TRow>.TextType.Name).Fill(130, 12, 124, 84);
        // The insets leave 140 - 62 - 58 = 20 for this line. The bottom one is taken from
        // RowHeight, so the line keeps its height if the row grows.
        Kit.Label(plate, Text.DungeonRecommended, TextStyle.Note.Left).Fill(130, 62, 124, RowHeight - 82);
        Kit.Counter(plate, "sword").Named("Power").Sized(156, 34).At(Align.TopLeft, 128, 88).Label
            .ShowingNumber(row, DungeonDataUI<TRow>.TextType.Power);

        // The reward ends at 74 from the top and the button below begins at 140 - 8 - 56 = 76, so
        // the two just fit.
        var reward = ItemViews.Cell(plate, 64, Tone.Gold).At(Align.TopRight, 30, 10);
        row.EctObjects.Add(reward);
        var cleared = Kit.Icon(plate, "check", 38).Named("Cleared").At(Align.TopRight, 18, 2);
        // One choice of two: the mark in first position, nothing in second.
        row.ShowOneOf(DungeonDataUI<TRow>.TextType.IsActiveClearMark, [cleared.Entity, null]);

        var locked = Kit.Tappable(plate).Named("LockedStage");
        Kit.Icon(locked.Face, "lock", 46).Centred();
        var fight = Kit.Button(plate, Text.Fight, Tone.Red).Named("FightStage");
        // Both buttons get the same place and the same call with null, so the row's handler cannot
        // tell from its argument which was pressed.
        foreach (var button in (Button[])[locked, fight])
            button.Calling<string?>(row.OnClick, null).Sized(100, 56).At(Align.BottomRight, 12, 8);
        // Locked is first and fight second, so one of them holds the corner at a time.
        row.ShowOneOf(DungeonDataUI<TRow>.TextType.IsLocked, [locked.Entity, fight.Entity]);

        var dim = Kit.Picture(plate, Sprites.Piece("round")).Named("Dim").Tinted(Palette.Night, 0.25f).Fill();
        // A second choice on the same value, in the same order: the shade goes with the lock, and
        // null leaves an open stage undimmed.
        row.ShowOneOf(DungeonDataUI<TRow>.TextType.IsLocked, [dim.Entity, null]);
        return row;
    }
}
