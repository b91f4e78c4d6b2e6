using Wyrmspin.Content.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>A grid of chest tiles that takes the columns and the scale at which all of them show largest in its parent.</summary>
internal sealed class TileRoom : Component
{
    // The names of tiles side by side keep as far apart as the tiles would without them.
    private const float Gap = 8 + 2 * ItemViews.NameOverhang;
    private const float LargestScale = 1.6f;

    private int fitted;

    /// <summary>Adds a room across the parent, and gives the parent of its tiles.</summary>
    public static Entity Add(Entity parent, string name, float top, float height)
    {
        var grid = Kit.Grid(parent.AddChild(name).AcrossTop(height, top, 16), ChestTiles.Size, Gap).Named("Tiles");
        var layout = grid.Get<GridLayout>()!;
        (layout.Align, layout.CentresLastRow) = (Align.Centre, true);
        return grid.Add<TileRoom>().Entity;
    }

    protected override void OnLateFrame()
    {
        int count = Entity.Children.Count(tile => tile.ActiveSelf);

        // A tile that is taken away leaves the others where they are.
        if (count <= fitted)
            return;

        fitted = count;
        int columns = Enumerable.Range(1, count).Reverse().MaxBy(ScaleWith);
        var size = SizeWith(columns);
        Entity.Get<GridLayout>()!.Columns = columns;
        Entity.Sized(size.X, size.Y).Centred().LocalScale = new Vec3(ScaleWith(columns));
    }

    protected override void OnDisabled() => fitted = 0;

    private Vec2 SizeWith(int columns) =>
        (ChestTiles.Size + new Vec2(Gap)) * new Vec2(columns, (fitted + columns - 1) / columns) - new Vec2(Gap);

    private float ScaleWith(int columns)
    {
        var scales = Entity.Parent!.Box.Size / SizeWith(columns);
        return MathF.Min(MathF.Min(scales.X, scales.Y), LargestScale);
    }
}
