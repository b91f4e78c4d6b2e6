using Wyrmspin.Content.Art;
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>
/// A dragon's texture, two rows of square cells. The upper row holds the head once for each expression; the lower is handed out
/// in patches to the trunk, the wings and small flat parts.
/// </summary>
public sealed class Hide(float cellSize) : Sprite
{
    private const int Columns = 6;
    private const int SmallColumns = 6;
    private const float Margin = 0.03f;

    private static readonly Vec2 Cells = new(Columns, 2);

    private readonly List<(Rect Cell, Rect Extent, Action<Pen> Paint)> patches = [];
    private readonly Dictionary<object, Rect> small = [];
    private int largeCount;

    /// <summary>From one expression to the next.</summary>
    public static Vec2 FrameStep => new(1f / Columns, 0);

    /// <summary>A spot in the last small cell, which stays white.</summary>
    public static Vec2 Blank => SmallCell(SmallColumns * 2 - 1).Centre / Cells;

    public override Vec2 Size => Cells * cellSize;

    /// <summary>Gives the patch of the calm face; the others follow it by <see cref="FrameStep"/>.</summary>
    public Rect AddFaces(Rect extent, Action<Pen, Expression> paint) => Enum.GetValues<Expression>()
        .Select(expression => Add(new Rect((int)expression, 1, 1, 1), extent, pen => paint(pen, expression))).ToList()[0];

    /// <summary>One of the two large patches. The painter counts in the coordinates of <paramref name="extent"/>.</summary>
    public Rect AddLarge(Rect extent, Action<Pen> paint) => largeCount < 2
        ? Add(new Rect(1.5f * largeCount++, 0, 1.5f, 1), extent, paint)
        : throw new InvalidOperationException("A hide has only two large patches.");

    /// <summary>A small patch, shared by all that ask with an equal key.</summary>
    public Rect AddSmall(object key, Rect extent, Action<Pen> paint)
    {
        if (small.TryGetValue(key, out var known))
            return known;

        return small[key] = small.Count < SmallColumns * 2 - 1
            ? Add(SmallCell(small.Count), extent, paint)
            : throw new InvalidOperationException("The hide has no small patch left.");
    }

    public override Bitmap Rasterise(int width, int height) => Rasterise(width, height, _ => true);

    /// <summary>The texture without the expressions that a still picture never shows.</summary>
    public Bitmap RasteriseCalm(int cellPixels) =>
        Rasterise(cellPixels * Columns, cellPixels * 2, cell => cell.Min is not { X: > 0, Y: 1 });

    private static Rect SmallCell(int number) => new(3 + number % SmallColumns / 2f, number / SmallColumns / 2f, 0.5f, 0.5f);

    // Paint runs on into the margin, so that filtering never pulls in a neighbour.
    private static Rect Inner(Rect cell) => new(cell.Min + new Vec2(Margin), cell.Size - new Vec2(2 * Margin));

    private Bitmap Rasterise(int width, int height, Func<Rect, bool> wanted) => Raster.PaintInBands(width, height, canvas =>
    {
        var pen = new Pen(canvas);
        pen.Flood(Color.White);
        canvas.Translate(0, height);
        canvas.Scale(width / Cells.X, -height / Cells.Y);
        foreach (var (cell, extent, paint) in patches.Where(patch => wanted(patch.Cell)))
        {
            var scale = Inner(cell).Size / extent.Size;
            var origin = Inner(cell).Min - extent.Min * scale;
            canvas.Save();
            canvas.ClipRect(new SkiaSharp.SKRect(cell.Min.X, cell.Min.Y, cell.Max.X, cell.Max.Y));
            pen.At(origin.X, origin.Y, scale, 0, () => paint(pen));
            canvas.Restore();
        }
    });

    private Rect Add(Rect cell, Rect extent, Action<Pen> paint)
    {
        patches.Add((cell, extent, paint));
        return new Rect(Inner(cell).Min / Cells, Inner(cell).Size / Cells);
    }
}
