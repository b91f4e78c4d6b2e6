using System.Numerics;
using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// Something that the UI draws in an entity's box; an entity has at most one. Graphics are drawn in hierarchy order, and their
/// quads are kept until something changes.
/// </summary>
public abstract class Graphic : Component
{
    private readonly List<Quad> quads = [];
    private Rect? builtFor;

    [Authored] public Color Color { get; set => Change(ref field, value); } = Color.White;

    [Authored] public Paint Paint { get; set; }

    /// <summary>Whether the pointer stops here. It does so even when the graphic is transparent.</summary>
    [Authored] public bool TakesHits { get; set; }

    /// <summary>The quads in the entity's own space, after the mesh effects beside the graphic.</summary>
    public ReadOnlySpan<Quad> Quads
    {
        get
        {
            if (builtFor != Entity.Box.Rect)
                Rebuild();
            return CollectionsMarshal.AsSpan(quads);
        }
    }

    /// <summary>What the last <see cref="Quads"/> span.</summary>
    internal Rect Bounds { get; private set; }

    /// <summary>Has the quads built anew before they are next drawn.</summary>
    public void Redraw() => builtFor = null;

    /// <summary>Whether its box lies under a point of the screen.</summary>
    public bool Covers(Vec2 point)
    {
        // Only x and y count: the UI ignores depth, and a scale of 0 along z must not hide it from the pointer.
        var world = Entity.LocalToWorld;
        return Matrix3x2.Invert(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var toLocal)
            && Entity.Box.Rect.Contains(Vec2.Transform(point, toLocal));
    }

    /// <summary>Adds the quads that show the graphic in <paramref name="area"/>.</summary>
    protected abstract void Build(List<Quad> mesh, Rect area);

    /// <summary>Stores a setting that the quads depend on, and tells whether it differs from the old one.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        Redraw();
        return true;
    }

    private void Rebuild()
    {
        builtFor = Entity.Box.Rect;
        quads.Clear();
        try
        {
            Build(quads, Entity.Box.Rect);
            for (int i = 0; i < Entity.Components.Count; i++)
            {
                if (Entity.Components[i] is MeshEffect { Enabled: true } effect)
                    effect.Modify(CollectionsMarshal.AsSpan(quads));
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }

        Bounds = QuadMath.BoundsOf(CollectionsMarshal.AsSpan(quads));
    }
}
