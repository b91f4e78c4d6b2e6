namespace Wyrmspin.Content.Slot;

/// <summary>
/// Many copies of a sprite that burst from the middle of the box, and then fade or fly to a goal. It is one graphic, posed by
/// <see cref="Progress"/> alone, so a jackpot costs no objects.
/// </summary>
public sealed class Shower : Graphic
{
    private const float GoldenAngle = 2.39996f;
    private const float LongestLag = 0.22f;

    private static int made;

    // So that no two bursts look alike.
    private readonly int seed = made++ % 97;

    [Authored] public Sprite Sprite { get; set; } = null!;

    [Authored] public int Count { get; set; }

    [Authored] public float PieceSize { get; set; } = 40;

    /// <summary>The half axes of the oval that the burst fills.</summary>
    [Authored] public Vec2 Reach { get; set; }

    /// <summary>From the middle of the box.</summary>
    [Authored] public Vec2? Goal { get; set; }

    /// <summary>The pieces turn over like tossed coins.</summary>
    [Authored] public bool Flips { get; set; }

    public float Progress { get; set => Change(ref field, value); }

    protected override void Build(List<Quad> mesh, Rect area)
    {
        for (int i = 0; i < Count; i++)
        {
            float t = (Progress - LongestLag * i / Count) / (1 - LongestLag);
            if (t is > 0 and < 1)
                mesh.Add(Piece(area.Centre, i, t));
        }
    }

    private Quad Piece(Vec2 origin, int index, float t)
    {
        float chance = (index + seed) * 0.754878f % 1;
        var (sin, cos) = MathF.SinCos((index + seed) * GoldenAngle);
        var place = new Vec2(cos, sin + 0.1f) * Reach * (0.45f + 0.55f * chance) * (1 - MathF.Pow(1 - MathF.Min(t * 2, 1), 3));
        float homing = MathF.Pow(Maths.InverseLerp(0.42f, 1, t), 2);
        place = origin + (Goal is { } goal ? Vec2.Lerp(place, goal, homing) : place - new Vec2(0, 40 * homing));

        float half = PieceSize / 2 * (0.75f + 0.25f * chance) * MathF.Min(t * 8, 1) * (1 - homing * (Goal is null ? 1 : 0.35f));
        var (lean, upright) = MathF.SinCos((chance - 0.5f) * (1 + 3 * t));
        var up = new Vec2(-lean, upright) * half;
        var right = new Vec2(upright, lean) * half * (Flips ? 0.25f + 0.75f * MathF.Abs(MathF.Cos(index + t * 9)) : 1);
        return new Quad
        {
            BottomLeft = new Vertex(place - right - up, Vec2.Zero, Color),
            TopLeft = new Vertex(place - right + up, Vec2.UnitY, Color),
            TopRight = new Vertex(place + right + up, Vec2.One, Color),
            BottomRight = new Vertex(place + right - up, Vec2.UnitX, Color),
            Texture = Sprite,
            Detail = PieceSize / Sprite.Size.X,
        };
    }
}
