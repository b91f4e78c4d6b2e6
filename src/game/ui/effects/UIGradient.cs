namespace Wyrmspin.UI;

/// <summary>
/// Multiplies the colours of the graphic beside it by one gradient from bottom to top and one from left to right.
/// </summary>
public abstract class UIGradient : MeshEffect
{
    /// <summary>Shifts the gradient, -1..1.</summary>
    [Authored] public float gradientOffsetVertical { get; set => Change(ref field, Math.Clamp(value, -1, 1)); }

    [Authored] public float gradientOffsetHorizontal { get; set => Change(ref field, Math.Clamp(value, -1, 1)); }

    /// <summary>Runs the whole gradient over each character, and not once over the graphic.</summary>
    [Authored] public bool splitTextGradient { get; set => Change(ref field, value); }

    public override void Modify(Span<Quad> quads)
    {
        int step = splitTextGradient ? 1 : quads.Length;
        for (int i = 0; i < quads.Length; i += step)
            Tint(quads.Slice(i, step));
    }

    /// <summary>The factor at a place, given from the left and from the bottom; outside 0..1 it is that of the edge.</summary>
    protected abstract Color FactorAt(float across, float up);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Refresh();
    }

    private void Tint(Span<Quad> quads)
    {
        var bounds = QuadMath.BoundsOf(quads);
        for (int i = 0; i < quads.Length * 4; i++)
        {
            ref var vertex = ref quads[i / 4].Corner(i % 4);
            vertex.Color *= FactorAt(
                Maths.InverseLerp(bounds.Min.X, bounds.Max.X, vertex.Position.X) + gradientOffsetHorizontal,
                Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, vertex.Position.Y) + gradientOffsetVertical);
        }
    }
}
