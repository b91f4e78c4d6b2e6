namespace Wyrmspin.Engine.UI;

/// <summary>
/// A texture stretched over the box, or plain colour without one. A sprite with a border is sliced, so its rim keeps its size.
/// It takes hits unless told otherwise.
/// </summary>
public sealed class Image : Graphic
{
    // The corners that a clock's hand passes in a square from -1 to 1, each an eighth of a turn after the last.
    private static readonly Vec2[] Dial =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public Image() => TakesHits = true;

    [Authored] public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>Shows the whole texture undistorted, as large as fits, in the middle of the box.</summary>
    [Authored] public bool KeepAspect { get; set => Change(ref field, value); }

    /// <summary>Enlarges the rim of a sliced sprite.</summary>
    [Authored] public float BorderScale { get; set => Change(ref field, value); } = 1;

    [Authored] public ImageFill Fill { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, 0..1, when it has a <see cref="Fill"/>.</summary>
    [Authored] public float FillAmount { get; set => Change(ref field, value > 0 ? MathF.Min(value, 1) : 0); } = 1;

    protected override void Build(List<Quad> mesh, Rect area)
    {
        if (area.IsEmpty)
            return;

        var natural = Texture?.Size ?? area.Size;
        var zoom = area.Size / natural;
        if (KeepAspect)
        {
            zoom = new Vec2(MathF.Min(zoom.X, zoom.Y));
            area = new Rect(area.Centre - natural * zoom / 2, natural * zoom);
        }

        float detail = MathF.Max(zoom.X, zoom.Y);
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            AddSweep(mesh, area, detail);
        else if (!KeepAspect && Texture is Sprite sprite && sprite.Border != default)
            AddSlices(mesh, area, sprite);
        else
            AddPart(mesh, area, QuadMath.WholeTexture, FilledPart(area), detail);
    }

    private Rect FilledPart(Rect area) => Fill switch
    {
        ImageFill.FromLeft => area with { Size = area.Size * new Vec2(FillAmount, 1) },
        ImageFill.FromBottom => area with { Size = area.Size * new Vec2(1, FillAmount) },
        ImageFill.FromRight => Rect.Between(area.Max, area.Max - area.Size * new Vec2(FillAmount, 1)),
        ImageFill.FromTop => Rect.Between(area.Max, area.Max - area.Size * new Vec2(1, FillAmount)),
        _ => area,
    };

    private void AddPart(List<Quad> mesh, Rect part, Rect uv, Rect filled, float detail)
    {
        var shown = part.Intersect(filled);
        if (shown.IsEmpty)
            return;

        var uvPerUnit = uv.Size / part.Size;
        var shownUv = new Rect(uv.Min + (shown.Min - part.Min) * uvPerUnit, shown.Size * uvPerUnit);
        mesh.Add(QuadMath.Upright(shown, Color, Texture, shownUv, detail));
    }

    private void AddSlices(List<Quad> mesh, Rect area, Sprite sprite)
    {
        Vec2 low = new(sprite.Border.Left, sprite.Border.Bottom), high = new(sprite.Border.Right, sprite.Border.Top);

        // In a box too small for both rims, they shrink together and so keep their curves round.
        var room = area.Size / (low + high);
        float scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vec2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vec2> uv = [Vec2.Zero, low / sprite.Size, Vec2.One - high / sprite.Size, Vec2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                AddPart(mesh, Cell(at, x, y), Cell(uv, x, y), FilledPart(area), BorderScale);
        }

        static Rect Cell(ReadOnlySpan<Vec2> cuts, int x, int y) =>
            new(cuts[x].X, cuts[y].Y, cuts[x + 1].X - cuts[x].X, cuts[y + 1].Y - cuts[y].Y);
    }

    private void AddSweep(List<Quad> mesh, Rect area, float detail)
    {
        var mirror = new Vec2(Fill == ImageFill.Clockwise ? 1 : -1, 1);
        float eighths = FillAmount * Dial.Length;
        for (int i = 0; i < eighths; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min(eighths, i + 1) * MathF.Tau / Dial.Length);
            var hand = At(new Vec2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
            var (first, second) = mirror.X > 0 ? (At(Dial[i]), hand) : (hand, At(Dial[i]));
            mesh.Add(new Quad
            {
                BottomLeft = At(Vec2.Zero),
                TopLeft = first,
                TopRight = second,
                BottomRight = At(Vec2.Zero),
                Texture = Texture,
                Detail = detail,
            });
        }

        Vertex At(Vec2 onDial)
        {
            var uv = (onDial * mirror + Vec2.One) / 2;
            return new Vertex(area.Min + area.Size * uv, uv, Color);
        }
    }
}
