/*
 * Grows three glowing copies of a motif round one point above the ground, all hung from the aura
 * joint.
 */
namespace Wyrmspin.Content.Battle.Dragons.Parts;

/// <summary>The sparks that drift round the highest grade.</summary>
internal static class Auras
{
    private static readonly (float X, float Y, float Z, float Size)[] Places =
        [(0.7f, 0.5f, 0.2f, 1), (-0.72f, 0.62f, 0.1f, 0.8f), (0.5f, -0.68f, 0.55f, 0.7f)];

    public static Part Of(Motif motif, float size = 0.2f) => shop =>
    {
        var centre = shop.Joint(shop.Ground.At(0, 0.9f, 0), Bone.Aura);
        // Dividing by the motif's height makes size the height of the largest spark, whose share
        // is 1.
        float scale = size / motif.Shape.Extent.Height;
        foreach (var (x, y, z, share) in Places)
            shop.Grow(
                centre.At(x, y, z).Turned(0, 0, -16 * x).Scaled(scale * share),
                motif with { Glow = 1 },
                shop.Colors.Accent,
                Palette.Ivory);
    };
}
