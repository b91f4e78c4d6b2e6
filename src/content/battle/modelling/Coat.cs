namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>How a piece is coloured: from its root to its tip, times a patch of the texture if it has one.</summary>
public readonly record struct Coat(Color Root, Color Tip)
{
    public float Glow { get; init; }
    public float Gloss { get; init; }

    /// <summary>The outline's width, as a share of the material's.</summary>
    public float Outline { get; init; } = 1;

    public Rect? Patch { get; init; }

    public static implicit operator Coat(Color plain) => new(plain, plain);

    public static Coat Painted(Rect patch) => new(Color.White, Color.White) { Patch = patch };
}
