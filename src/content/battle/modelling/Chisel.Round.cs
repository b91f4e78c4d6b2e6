using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

public sealed partial record Chisel
{
    /// <summary>A tube that grows out of another piece: its first end is open and has no outline.</summary>
    public void Limb(Coat coat, params Knot[] knots) => Tube(coat, new Spine(knots), rooted: true);

    public void Tube(Coat coat, params Knot[] knots) => Tube(coat, new Spine(knots));

    /// <summary>
    /// The surface round a spine. An end is pointed where its radius is 0 and round otherwise. A patch lies with its width along
    /// the spine and its height round it, the belly in the middle.
    /// </summary>
    public void Tube(Coat coat, Spine spine, bool rooted = false)
    {
        var cuts = spine.Cuts(Tolerance);
        int sides = SidesFor(spine.Thickest);
        if (!rooted)
            cuts.InsertRange(0, Cap(cuts[0], -1, sides).Reverse());
        cuts.AddRange(Cap(cuts[^1], 1, sides));
        Sweep(coat, cuts, sides, rooted);
    }

    /// <summary>A sphere round the origin, with the coat's root at the bottom.</summary>
    public void Ball(Coat coat, float radius)
    {
        int sides = Math.Max(5, SidesFor(radius)), rows = Math.Max(3, (sides + 1) / 2);
        Sweep(coat, [.. Enumerable.Range(0, rows + 1).Select(Cut)], sides, rooted: false);

        Station Cut(int row)
        {
            var (sin, cos) = MathF.SinCos(row * MathF.PI / rows);
            return new Station(-Vec3.Up * cos * radius, row % rows == 0 ? 0 : sin * radius, Vec3.Up, Vec3.Right, 1 - cos, null);
        }
    }

    /// <summary>A shape turned round the y axis, from its profile: up the outside, or right round for a ring.</summary>
    public void Lathe(Coat coat, params (float Radius, float Y)[] profile) => Sweep(
        coat,
        [.. profile.Select((point, i) => new Station(Vec3.Up * point.Y, point.Radius, Vec3.Up, Vec3.Right, i, null))],
        Math.Max(6, SidesFor(profile.Max(point => point.Radius))),
        rooted: false);

    /// <summary>A ring round the y axis.</summary>
    public void Ring(Coat coat, float radius, float thickness)
    {
        int steps = SidesFor(thickness);
        var circle = Enumerable.Range(0, steps + 1).Select(i => Turn(i, steps));
        Lathe(coat, [.. circle.Select(at => (radius - at.Cos * thickness, -at.Sin * thickness))]);
    }

    /// <summary>
    /// The surface of a blob, finest round the z axis. <paramref name="map"/> gives the texture coordinates for an angle from
    /// that axis and a direction round it; they follow the renderer's frame.
    /// </summary>
    public void Blob(Coat coat, Blob blob, Func<float, Vec2, Vec2> map)
    {
        int sides = (SidesFor(1.5f) + 1) / 2 * 2, rows = sides * 3 / 4;
        var grid = new MeshVertex[(rows + 1) * (sides + 1)];
        for (int i = 0; i < grid.Length; i++)
        {
            float share = (float)(i / (sides + 1)) / rows, angle = MathF.PI * share * (0.5f + 0.5f * share * share);
            var (x, y) = Turn(i % (sides + 1), sides);
            var point = blob.Surface(new Vec3(new Vec2(x, y) * (share < 1 ? MathF.Sin(angle) : 0), MathF.Cos(angle)));
            var normal = blob.Normal(point);

            // Leaning the normals towards a ball's, and upward, gives a face one calm edge of shade below the mouth.
            var calm = normal + point.Normalized * 0.8f + Vec3.Up * 0.3f;
            grid[i] =
                Vertex(point, calm, normal, coat, share, default) with { Uv = map(angle, new Vec2(x, y)), FollowsFrame = true };
        }

        Add(grid, sides + 1);
    }

    private static IEnumerable<Station> Cap(Station end, int outward, int sides)
    {
        int rows = end.Radius > 0 ? Math.Max(1, (sides + 2) / 4) : 0;
        for (int row = 1; row <= rows; row++)
        {
            var (sin, cos) = MathF.SinCos(row * MathF.PI / 2 / rows);
            float beyond = sin * end.Radius * outward;
            float radius = row < rows ? cos * end.Radius : 0;
            yield return end with { Centre = end.Centre + end.Along * beyond, Radius = radius, Distance = end.Distance + beyond };
        }
    }

    private void Sweep(Coat coat, List<Station> cuts, int sides, bool rooted)
    {
        var grid = new MeshVertex[cuts.Count * (sides + 1)];
        bool closed = cuts[0].Centre == cuts[^1].Centre && cuts[0].Radius == cuts[^1].Radius;
        for (int row = 0; row < cuts.Count; row++)
        {
            var cut = cuts[row];
            var before = cuts[row > 0 ? row - 1 : closed ? ^2 : 0];
            var after = cuts[row < cuts.Count - 1 ? row + 1 : closed ? 1 : row];
            var slope = Slope(before, cut) + Slope(cut, after);
            float share = Maths.InverseLerp(cuts[0].Distance, cuts[^1].Distance, cut.Distance);

            // A point's outline must reach further than a flank's to look as thick.
            float outline = rooted && row == 0 ? 0 : cut.Radius == 0 ? 1 + MathF.Abs(Vec2.Normalize(slope).X) : 1;
            for (int side = 0; side <= sides; side++)
            {
                var (sin, cos) = Turn(side, sides);
                var outward = cut.Top * cos + cut.Across * sin;
                var normal =
                    cut.Radius == 0 ? cut.Along * (row == 0 ? -1 : 1) : (outward * slope.X - cut.Along * slope.Y).Normalized;
                grid[row * (sides + 1) + side] =
                    Vertex(
                        cut.Centre + outward * cut.Radius, normal, normal * outline, coat, share,
                        new Vec2(share, (float)side / sides));
            }
        }

        Add(grid, sides + 1, row => cuts[row].Bones);

        static Vec2 Slope(Station from, Station to) =>
            new Vec3(Vec3.Dot(to.Centre - from.Centre, from.Along), to.Radius - from.Radius, 0).Normalized.XY;
    }
}
