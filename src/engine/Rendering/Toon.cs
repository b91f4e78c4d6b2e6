namespace Wyrmspin.Engine.Rendering;

/// <summary>
/// The light of the lit looks. It is fixed to the camera, so a model looks the same on the field, on a card screen and in its
/// portrait. The window's shaders are the twins of the methods here and are built from the same values.
/// </summary>
public static class Toon
{
    public const float MostForeshortened = 0.55f;

    /// <summary>In outline widths. It keeps the outline of a buried edge from breaking through the part that covers it.</summary>
    public const float OutlineSetBack = 0.35f;

    public static readonly Vec3 Ink = new Vec3(0x26, 0x17, 0x38) / 255;

    /// <summary>What a colour is multiplied by in the shade.</summary>
    public static readonly Vec3 Shadow = new(0.80f, 0.68f, 0.87f);

    public static readonly Band Sun = new(new Vec3(-0.40f, 0.56f, -0.72f).Normalized, 0.14f, 0.22f);
    public static readonly Band Highlight = new(new Vec3(-0.36f, 0.66f, -0.66f).Normalized, 0.955f, 0.97f);
    public static readonly Band Rim = new(new Vec3(0.80f, 0.10f, 0.60f).Normalized, 0.44f, 0.56f);

    /// <summary>The lit colour of a surface whose unit normal is given in the camera's space.</summary>
    public static Vec3 Shade(Vec3 color, Vec3 normal, float glow, float gloss, Vec3 rimLight)
    {
        var sunny = color * (0.95f + 0.1f * Vec3.Dot(normal, Sun.Direction));
        var lit = Vec3.Lerp(color * Shadow, sunny, Sun.At(normal)) + rimLight * Rim.At(normal);
        return Vec3.Lerp(Vec3.Lerp(lit, color, glow), Vec3.One, gloss * Highlight.At(normal));
    }

    /// <summary>
    /// How far an outline's vertex moves, from its offset in the camera's space. A flat part that is turned away would lose its
    /// outline to foreshortening, so the offset gets back its length across the picture.
    /// </summary>
    public static Vec3 OutlineShift(Vec3 offset) =>
        (offset.XY * offset.Length() / MathF.Max(offset.XY.Length(), offset.Length() * MostForeshortened + 1e-6f))
            .WithZ(offset.Z + offset.Length() * OutlineSetBack);

    /// <summary>
    /// A light with a crisp edge: none where the normal's share of its direction is below one value, all above another.
    /// </summary>
    public readonly record struct Band(Vec3 Direction, float From, float To)
    {
        public float At(Vec3 normal) => Maths.Clamp01((Vec3.Dot(normal, Direction) - From) / (To - From));
    }
}
