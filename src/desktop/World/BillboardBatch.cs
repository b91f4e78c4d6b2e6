/*
 * Turns billboards into textured quads on the processor and draws them from one vertex buffer that
 * is refilled and one index buffer that stays as built. Draw hands each billboard to Add, which
 * writes four corners at the place that count gives, and at the end of a run Flush uploads the
 * corners, draws them and sets count back to zero. Billboards are drawn in the order given, so
 * those of one texture share a call only when they are neighbours.
 */
using System.Numerics;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>
/// Draws a camera's particles, one call for each run with the same texture. Added light is a premultiplied colour without alpha,
/// so it shares a call with what is blended.
/// </summary>
internal sealed unsafe class BillboardBatch : IDisposable
{
    /// <summary>
    /// Quads held before a flush is forced. Their 4096 corners keep the highest index, 4095, within
    /// a ushort.
    /// </summary>
    private const int Capacity = 1024;
    private const float Invisible = 0.01f;

    private readonly WorldProgram program = new(WorldShaders.BillboardVertex, WorldShaders.BillboardFragment);
    private readonly Corner[] corners = new Corner[Capacity * 4];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint cornerBuffer, indexBuffer;
    private int count;

    public BillboardBatch()
    {
        // The two triangles of a quad share corners 0 and 2, so quad 1 gets the indices 4, 5, 6,
        // 4, 6, 7.
        int[] quad = [0, 1, 2, 0, 2, 3];
        ushort[] indices =
            [.. from number in Enumerable.Range(0, Capacity) from corner in quad select (ushort)(number * 4 + corner)];
        Rlgl.EnableVertexArray(array);
        cornerBuffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(Corner), true);
        GpuMesh.Attribute(0, 3, GpuMesh.Float, sizeof(Corner), 0);
        GpuMesh.Attribute(1, 2, GpuMesh.Float, sizeof(Corner), sizeof(Vec3));
        GpuMesh.Attribute(2, 4, GpuMesh.UnsignedByte, sizeof(Corner), sizeof(Vec3) + sizeof(Vec2));
        fixed (void* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Draw(ReadOnlySpan<Billboard> billboards, Matrix4x4 projection, Func<Sprite?, uint> pictureOf)
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        // Particles write no depth, so one does not hide another drawn after it. The mask must be
        // back on afterwards, as clearing the depth buffer obeys it too.
        Rlgl.DisableDepthMask();
        program.Use(new DrawValues(projection, Matrix4x4.Identity, Color.White));
        for (int i = 0; i < billboards.Length; i++)
        {
            Add(billboards[i]);
            // Add may have skipped the whole run, in which case Flush draws zero indices.
            if (count == Capacity || i == billboards.Length - 1 || billboards[i + 1].Texture != billboards[i].Texture)
                Flush(pictureOf(billboards[i].Texture));
        }

        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        program.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private void Add(in Billboard billboard)
    {
        var (centre, right, up, _, tile, (red, green, blue, alpha), isAdditive) = billboard;
        if (alpha < Invisible)
            return;

        // Premultiplied blending keeps what is behind in proportion to 1 - alpha. Red 1 at alpha
        // 0.5 is packed as red 0.5 either way, but with alpha 0 when additive, so nothing behind
        // it is dimmed.
        uint color = MeshVertex.Pack(new Color(red * alpha, green * alpha, blue * alpha, isAdditive ? 0 : alpha));
        var quad = corners.AsSpan(count++ * 4, 4);
        quad[0] = new Corner(centre - right - up, tile.Min, color);
        quad[1] = new Corner(centre - right + up, new Vec2(tile.Min.X, tile.Max.Y), color);
        quad[2] = new Corner(centre + right + up, tile.Max, color);
        quad[3] = new Corner(centre + right - up, new Vec2(tile.Max.X, tile.Min.Y), color);
    }

    private void Flush(uint picture)
    {
        fixed (void* data = corners)
            Rlgl.UpdateVertexBuffer(cornerBuffer, data, count * 4 * sizeof(Corner), 0);
        Rlgl.EnableTexture(picture);
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElements(0, count * 6, null);
        count = 0;
    }

    private readonly record struct Corner(Vec3 Position, Vec2 Uv, uint Color);
}
