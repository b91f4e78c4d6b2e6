using System.Numerics;

namespace Wyrmspin.Engine.Rendering;

/// <summary>Triangles whose corners run clockwise when seen from the front.</summary>
public sealed class Mesh : Asset
{
    private MeshVertex[] vertices = [];
    private ushort[] indices = [];

    public Mesh()
    {
    }

    public Mesh(MeshVertex[] vertices, ushort[] indices) => Set(vertices, indices);

    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Changes with every <see cref="Set"/>, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>For each bone, from the mesh's space to that bone's space at rest. Empty unless the mesh is skinned.</summary>
    public IReadOnlyList<Matrix4x4> RestPose { get; init; } = [];

    /// <summary>How far each <see cref="MeshRenderer.Frame"/> moves the texture coordinates that follow it.</summary>
    public Vec2 FrameStep { get; init; }

    /// <summary>Replaces the shape. The mesh keeps both arrays.</summary>
    public void Set(MeshVertex[] vertices, ushort[] indices)
    {
        if (indices.Length % 3 != 0 || Array.Exists(indices, index => index >= vertices.Length))
            throw new ArgumentException("The indices must name three of the vertices for each triangle.", nameof(indices));

        (this.vertices, this.indices) = (vertices, indices);
        var min = vertices.Length > 0 ? vertices[0].Position : Vec3.Zero;
        var max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vec3.Min(min, vertex.Position), Vec3.Max(max, vertex.Position));
        Bounds = Bounds.Between(min, max);
        Version++;
    }

    public void Clear() => Set([], []);
}
