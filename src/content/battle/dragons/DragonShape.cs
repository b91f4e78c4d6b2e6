using System.Numerics;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>A dragon's skinned mesh with its texture, its joints at rest, and where its head is.</summary>
public sealed record DragonShape(Mesh Mesh, Hide Hide, IReadOnlyList<Vec3> Joints, Vec3 HeadCentre, float HeadRadius)
{
    public const int BattleTriangles = 2300;
    public const int ScreenTriangles = 8000;

    /// <summary>The coarse shape for the field, where ten are drawn at once.</summary>
    public static DragonShape ForBattle(Dragon dragon) =>
        Build(dragon, isFine: false, BattleTriangles, tolerance: 0.008f, cellSize: 128);

    public static DragonShape ForScreen(Dragon dragon) =>
        Build(dragon, isFine: true, ScreenTriangles, tolerance: 0.002f, cellSize: 320);

    // A richly dressed dragon pays for its gear with coarser curves.
    private static DragonShape Build(Dragon dragon, bool isFine, int budget, float tolerance, int cellSize)
    {
        for (; tolerance < 0.1f; tolerance *= 1.12f)
        {
            var sculpt = new Sculpt(tolerance, Hide.Blank);
            var shop = new Workshop(dragon, sculpt, new Hide(cellSize), isFine);
            new Bodies(shop).Build();
            foreach (var part in dragon.Parts)
                part(shop);
            if (sculpt.TriangleCount > budget)
            {
                tolerance *= (float)sculpt.TriangleCount / budget;
                continue;
            }

            var mesh = sculpt.ToMesh([.. shop.Joints.Select(joint => Matrix4x4.CreateTranslation(-joint))], Hide.FrameStep);
            return new DragonShape(mesh, shop.Hide, shop.Joints, shop.Head.Origin, shop.Head.Unit);
        }

        throw new InvalidOperationException($"{dragon.Name} has too many parts for {budget} triangles.");
    }
}
