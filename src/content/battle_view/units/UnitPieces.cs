using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.UI;
using static Wyrmspin.BattleView.CardPlayerDataUI;

namespace Wyrmspin.Content.BattleView;

/// <summary>What a unit's gauge and its portrait have in common.</summary>
internal static class UnitPieces
{
    /// <summary>Green for the player's units and red for the enemy's. What a hit has taken shows gold for a moment.</summary>
    public static Entity Health(Entity parent, CardPlayerDataUI unit, float width, float height)
    {
        var trail = Kit.Bar(parent, Tone.Gold, height).Named("Health").Wide(width);
        var lag = unit.AddWidget<DataUISliderCounter>(trail.Entity, TextType.HPPerMAXHP);
        (lag.CountUpTime, lag.countUp) = (0.7f, false);

        unit.ShowOneOf(TextType.Team, [null, Fill(NTeamFlag.User, Tone.Green), Fill(NTeamFlag.Enemy, Tone.Red)]);
        return trail.Entity;

        Entity Fill(NTeamFlag team, Tone tone)
        {
            var bar = Kit.Bar(trail.Entity, tone, height).Named($"{team}").Fill().Showing(unit, TextType.HPPerMAXHP);
            bar.Entity.Get<Image>()!.Enabled = false;
            return bar.Entity;
        }
    }

    /// <summary>It shines when the active skill is ready.</summary>
    public static Entity Mana(Entity parent, CardPlayerDataUI unit, float width, float height)
    {
        var bar = Kit.Bar(parent, Tone.Blue, height).Named("Mana").Wide(width).Showing(unit, TextType.MPPerMAXMP).Entity;
        var ready = Kit.Group(bar, "Ready").ShownWhen(unit, TextType.MPPerMAXMP);
        Kit.Glow(ready, Palette.Blue).Sized(width * 1.5f, height * 3).Pulsing(0.6f, 0.2f);
        Kit.Sparkle(ready, 22).Centred(width / 2 - 2);
        return bar;
    }

    /// <summary>The hidden template of a buff's icon.</summary>
    public static TIcon Icon<TIcon, TData>(Entity row) where TIcon : BuffIcon<TIcon, TData>, new()
    {
        var picture = Kit.Icon(row, "buff_guard").Named("Buff").PoppingIn().Hidden();
        var icon = picture.Entity.Add<TIcon>();
        picture.Showing(icon, BuffIcon<TIcon, TData>.ImageType.Icon);
        return icon;
    }

    /// <summary>Rows of icons that pile up from the bottom of their box.</summary>
    public static Entity BuffRow(Entity parent, float size, int columns)
    {
        var row = Kit.Grid(parent, new Vec2(size), spacing: 0).Named("Buffs").Sized(size * columns, size * 4);
        var grid = row.Get<GridLayout>()!;
        (grid.Align, grid.CentresLastRow) = (Align.Bottom, true);
        return row;
    }
}
