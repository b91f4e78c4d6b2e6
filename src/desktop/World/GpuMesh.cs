/*
 * Uploads a mesh as two vertex buffers and an index buffer under one vertex array. Positions,
 * normals and outlines lie apart from the colours and texture places, so that a skinned mesh
 * uploads only the former for a new pose. For a skinned renderer TakePose must come before Draw;
 * other meshes are drawn as built. WorldRenderer compares Version with the mesh's own and builds a
 * new copy when they differ.
 */
using Wyrmspin.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>
/// A mesh in the graphics card's buffers. Skinning is done on the processor: that is once for a model's two draws, and a
/// software renderer is slow at looking up bones.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    internal const int Float = 0x1406;
    internal const int UnsignedByte = 0x1401;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint poseBuffer, paintBuffer, indexBuffer;
    private readonly PosedVertex[] pose;
    private readonly int indexCount;

    public GpuMesh(Mesh mesh)
    {
        (Version, indexCount) = (mesh.Version, mesh.Indices.Length);
        pose = new PosedVertex[mesh.Vertices.Length];
        var paint = new PaintedVertex[pose.Length];
        for (int i = 0; i < pose.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            // Three values of the vertex travel as the red, green and blue of one packed colour,
            // which the shader gets through slot 5.
            var finish = new Color(vertex.Glow, vertex.Gloss, vertex.FollowsFrame ? 1 : 0);
            pose[i] = new PosedVertex(vertex.Position, vertex.Normal, vertex.Outline);
            paint[i] = new PaintedVertex(vertex.Uv, vertex.PackedColor, MeshVertex.Pack(finish));
        }

        Rlgl.EnableVertexArray(array);
        // A mesh with a rest pose gets a dynamic buffer, as TakePose rewrites it.
        fixed (void* data = pose)
            poseBuffer = Rlgl.LoadVertexBuffer(data, pose.Length * sizeof(PosedVertex), mesh.RestPose.Count > 0);
        // An attribute refers to the vertex buffer bound at that moment, so these calls must
        // follow the loading of their own buffer and precede the next.
        for (uint slot = 0; slot < 3; slot++)
            Attribute(slot, 3, Float, sizeof(PosedVertex), (int)slot * sizeof(Vec3));

        fixed (void* data = paint)
            paintBuffer = Rlgl.LoadVertexBuffer(data, paint.Length * sizeof(PaintedVertex), false);
        Attribute(3, 2, Float, sizeof(PaintedVertex), 0);
        Attribute(4, 4, UnsignedByte, sizeof(PaintedVertex), sizeof(Vec2));
        Attribute(5, 4, UnsignedByte, sizeof(PaintedVertex), sizeof(Vec2) + sizeof(uint));

        // Loaded while the vertex array is bound, which thereby remembers the index buffer for
        // Draw.
        fixed (void* data = mesh.Indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indexCount * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public int Version { get; }

    /// <summary>
    /// Renderers that share a mesh share this buffer too, so each has to pose it right before its
    /// own draw.
    /// </summary>
    public void TakePose(SkinnedRenderer skin)
    {
        skin.Pose(pose);
        fixed (void* data = pose)
            Rlgl.UpdateVertexBuffer(poseBuffer, data, pose.Length * sizeof(PosedVertex), 0);
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        foreach (uint buffer in (ReadOnlySpan<uint>)[poseBuffer, paintBuffer, indexBuffer])
            Rlgl.UnloadVertexBuffer(buffer);
    }

    internal static void Attribute(uint slot, int count, int type, int stride, int offset)
    {
        // Bytes are normalised, so 255 reaches the shader as 1.0; floats pass unchanged.
        Rlgl.SetVertexAttribute(slot, count, type, type == UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    private readonly record struct PaintedVertex(Vec2 Uv, uint Color, uint Finish);
}
