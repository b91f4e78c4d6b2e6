using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

public sealed partial record Chisel
{
    private const int StepsPerEdge = 5;

    /// <summary>
    /// A box with rounded edges that stands on the origin. With an <paramref name="arch"/> that much of its height is a vault
    /// from front to back, like the lid of a trunk.
    /// </summary>
    public void Block(Coat coat, float width, float height, float depth, float rounding, float arch = 0)
    {
        const int PerQuarter = StepsPerEdge + 1, Columns = 4 * PerQuarter + 1;
        var half = new Vec3(width, height, depth) / 2;
        var grid = new List<MeshVertex>();

        // A ball cut into eighths, which are pulled apart to the corners; the first and last rows close its bottom and top.
        for (int row = -1; row <= 2 * PerQuarter; row++)
        {
            int ring = Math.Clamp(row, 0, 2 * PerQuarter - 1), level = ring / PerQuarter;
            var (across, down) = MathF.SinCos(Angle(ring));
            for (int column = 0; column < Columns; column++)
            {
                int step = column % (Columns - 1), quarter = step / PerQuarter;
                var (x, z) = MathF.SinCos(Angle(step));
                var way = new Vec3(x * across, -down, z * across);
                var corner = new Vec3(quarter < 2 ? 1 : -1, level * 2 - 1, quarter is 0 or 3 ? 1 : -1);
                var radii = new Vec3(rounding, arch > 0 && level == 1 ? arch : rounding, arch > 0 ? half.Z : rounding);
                var point = (corner * (half - radii) + way * radii) * (row == ring ? Vec3.One : Vec3.Up) + Vec3.Up * half.Y;
                grid.Add(Vertex(point, (way / radii).Normalized, way, coat, point.Y / height, default));
            }
        }

        Add([.. grid], Columns);

        static float Angle(int step) => (step / PerQuarter + (float)(step % PerQuarter) / StepsPerEdge) * MathF.PI / 2;
    }
}
