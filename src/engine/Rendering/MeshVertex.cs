namespace Wyrmspin.Engine.Rendering;

/// <summary>A corner of a mesh's triangles. Texture coordinates run 0..1 from the bottom left.</summary>
public record struct MeshVertex(Vec3 Position, Vec3 Normal, Vec2 Uv, Color Color)
{
    /// <summary>
    /// Where the outline lies, in outline widths. Unlike the normal it is the same on both sides of a sharp edge.
    /// </summary>
    public Vec3 Outline { get; set; }

    /// <summary>From 0 to 1: how far the surface shines by itself and takes no shadow.</summary>
    public float Glow { get; set; }

    /// <summary>From 0 to 1: the strength of the highlight.</summary>
    public float Gloss { get; set; }

    /// <summary>Whether its texture coordinates move on with <see cref="MeshRenderer.Frame"/>.</summary>
    public bool FollowsFrame { get; set; }

    public BoneBlend Bones { get; set; }
}

/// <summary>The two bones that carry a vertex, and the second one's share from 0 to 1.</summary>
public readonly record struct BoneBlend(byte First, byte Second, float Share)
{
    public BoneBlend(byte only) : this(only, only, 0)
    {
    }
}

/// <summary>The part of a vertex that bones move.</summary>
public record struct PosedVertex(Vec3 Position, Vec3 Normal, Vec3 Outline);
