/*
 * Builds the hidden battle log window: three headed columns of bars, with a block of rows for the
 * player's dragons and one for the opponents. AddTo draws the headings and calls Team twice, and
 * Team makes its rows through Row. The Columns table drives both headings and bars. The hud
 * receives each team's list of CardPlayerDataUI, and the caller gets the entity whose active state
 * opens and closes the window.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using static Wyrmspin.BattleView.CardPlayerDataUI;

namespace Wyrmspin.Content.BattleView;

/// <summary>What each dragon dealt, healed and took, as bars against the best of the battle.</summary>
internal static class BattleLogTemplate
{
    private const int TeamSize = 5;
    private const float RowHeight = 56;
    /// <summary>
    /// Columns start at 66, 194 and 322, and the last ends at 442. Headings and bars use the same
    /// formula, which keeps them in line.
    /// </summary>
    private const float FirstColumn = 66, ColumnPitch = 128, BarWidth = 120;

    private static readonly (TextType Key, int Title, string Icon, Tone Tone)[] Columns =
    [
        (TextType.DealDamage, Text.BattleDealt, "sword", Tone.Gold),
        (TextType.HealDamage, Text.BattleHealed, "heal", Tone.Green),
        (TextType.TakeDamage, Text.BattleTaken, "shield", Tone.Red),
    ];

    /// <summary>Gives the window, hidden.</summary>
    public static Entity AddTo(Entity result, SceneBattleMainPanel hud)
    {
        var log = Kit.Dialog(result, Text.BattleLog, height: 810, width: 508).Hidden();
        log.Window.Centred(y: -24);
        Kit.CloseButton(log.Window).Calling(log.Entity.SetActive, false).At(Align.TopRight, -10, -16);

        var column = Kit.Column(log.Body, 3);
        var titles = Kit.Group(column, "Titles").High(54);
        foreach (var (index, (_, title, icon, _)) in Columns.Index())
        {
            var heading = Kit.Group(titles, "Column").Wide(BarWidth).AtLeft(FirstColumn + index * ColumnPitch);
            Kit.Icon(heading, icon, 32).AtTop();
            Kit.Label(heading, title, TextStyle.Caption).AcrossBottom(22);
        }

        hud.myTeamLogDataUIs = Team(column, Text.BattleYourDragons, Palette.Blue, Tone.Blue);
        hud.enemyTeamLogDataUIs = Team(column, Text.BattleOpponents, Palette.Red, Tone.Red);
        return log.Entity;
    }

    private static List<CardPlayerDataUI> Team(Entity column, int name, Color color, Tone tone)
    {
        Kit.Label(column, name, TextStyle.Number.Left with { Color = color }).High(34);
        // The collection expression runs the query at once, so the rows enter the column right
        // below their own label and ahead of the next team's.
        return [.. Enumerable.Range(0, TeamSize).Select(_ => Row(column, tone))];
    }

    private static CardPlayerDataUI Row(Entity column, Tone tone)
    {
        var row = Kit.Well(column).Named("LogRow").High(RowHeight);
        // The row's portrait, level, bars and numbers are bound to this one component, which is
        // also what the hud's list holds.
        var unit = row.Add<CardPlayerDataUI>();
        var face = Kit.Cell(row, tone, RowHeight).AtLeft();
        Kit.Icon(face, "dragon").Inset(4).Showing(unit, ImageType.Portrait);
        Kit.Label(face, style: TextStyle.Tag with { Size = TextStyle.Smallest }).AcrossBottom(18, -1)
            .Showing(unit, TextType.Level);
        foreach (var (index, (key, _, _, barTone)) in Columns.Index())
        {
            var bar = Kit.Bar(row, barTone, 28).Named($"{key}").Wide(BarWidth).AtLeft(FirstColumn + index * ColumnPitch);
            Kit.Caption(bar.Showing(unit, key)).ShowingNumber(unit, key);
        }

        return unit;
    }
}
