using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>A mesh in the making. A <see cref="Chisel"/> adds the pieces.</summary>
/// <param name="tolerance">How far a flat triangle may stray from the curve that it stands for. This sets the detail.</param>
/// <param name="blank">A white spot of the texture, for pieces that have only vertex colours.</param>
public sealed class Sculpt(float tolerance, Vec2 blank = default)
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];

    public float Tolerance => tolerance;
    public Vec2 Blank => blank;
    public int TriangleCount => indices.Count / 3;

    public Mesh ToMesh(IReadOnlyList<Matrix4x4>? restPose = null, Vec2 frameStep = default) =>
        new([.. vertices], [.. indices]) { RestPose = restPose ?? [], FrameStep = frameStep };

    /// <summary>
    /// Adds rows of vertices, each joined to the next. Triangles without an area are dropped, and the rest are turned to face
    /// the way of the normals, so a mirrored piece needs no care.
    /// </summary>
    internal void AddGrid(MeshVertex[] grid, int columns)
    {
        var (first, firstIndex, agreement) = (vertices.Count, indices.Count, 0f);
        vertices.AddRange(grid);
        for (int i = 0; i + columns < grid.Length; i++)
        {
            if (i % columns == columns - 1)
                continue;

            AddTriangle(i, i + 1, i + columns);
            AddTriangle(i + 1, i + columns + 1, i + columns);
        }

        if (agreement < 0)
            indices.Reverse(firstIndex, indices.Count - firstIndex);

        void AddTriangle(int a, int b, int c)
        {
            var facing = Vec3.Cross(grid[b].Position - grid[a].Position, grid[c].Position - grid[a].Position);
            if (facing.LengthSquared() < 1e-13f)
                return;

            agreement += Vec3.Dot(facing, grid[a].Normal + grid[b].Normal + grid[c].Normal);
            indices.AddRange(checked((ushort)(first + a)), checked((ushort)(first + b)), checked((ushort)(first + c)));
        }
    }
}
