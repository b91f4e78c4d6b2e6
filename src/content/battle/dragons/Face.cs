/*
 * Holds the values that tell one dragon's face from another: the snout's solid shape with its nose
 * and mouth heights, the lids and brows, and the mouth at rest. FacePainter reads them to paint
 * one picture per Expression, and Hide lays those pictures out by the enum's numbers. The named
 * presets are shared, so a dragon that needs a variant copies one through a with expression.
 */
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>The frames of a dragon's face.</summary>
public enum Expression
{
    /// <summary>
    /// Hide.AddFaces uses each value's number as its column in a row of six and returns the patch
    /// of the first, so Calm must stay 0 and the numbers within 0 to 5.
    /// </summary>
    Calm,
    Blink,
    Fierce,
    Hurt,
    Joy,
    KnockedOut,
}

public enum Mouth
{
    Smile,
    Cat,
    Fang,
    Fangs,
    Tusks,
    Laugh,
    Smirk,
    Teeth,
}

public sealed record Face(Snout Snout, Eyes Eyes, Mouth Mouth);

/// <summary>
/// The shape of a head whose skull is about 2 wide. The other values are angles in radians from straight ahead.
/// </summary>
public sealed record Snout(Blob Shape, float NoseHeight, float MouthHeight, float MouthWidth)
{
    /// <summary>
    /// Must stay above the presets, since static fields are set in textual order and a preset
    /// placed earlier would be built from an unset value.
    /// </summary>
    private static readonly (Vec3, Vec3) Skull = (Vec3.Zero, new Vec3(0.98f, 0.9f, 0.9f));

    public static readonly Snout Button = new(
        new Blob(0.3f, Skull, Lump(0.42f, -0.36f, 0.16f, 0.58f, 0.46f, 0.58f), Lump(0, -0.4f, 0.62f, 0.5f, 0.35f, 0.5f)),
        NoseHeight: -0.24f, MouthHeight: -0.43f, MouthWidth: 0.3f);

    public static readonly Snout Round = new(
        new Blob(0.26f, Skull, Lump(0.42f, -0.38f, 0.14f, 0.54f, 0.44f, 0.56f), Lump(0, -0.4f, 0.74f, 0.58f, 0.39f, 0.58f)),
        NoseHeight: -0.18f, MouthHeight: -0.37f, MouthWidth: 0.34f);

    public static readonly Snout Broad = new(
        new Blob(0.24f, Skull, Lump(0.42f, -0.44f, 0.16f, 0.62f, 0.46f, 0.62f), Lump(0, -0.44f, 0.7f, 0.74f, 0.44f, 0.6f)),
        NoseHeight: -0.19f, MouthHeight: -0.41f, MouthWidth: 0.44f);

    public static readonly Snout Long = new(
        new Blob(0.3f, Skull, Lump(0.34f, -0.36f, 0.2f, 0.54f, 0.42f, 0.6f), Lump(0, -0.38f, 0.84f, 0.5f, 0.36f, 0.68f)),
        NoseHeight: -0.15f, MouthHeight: -0.32f, MouthWidth: 0.3f);

    public static readonly Snout Pointed = new(
        new Blob(0.42f, Skull, Lump(0.46f, -0.34f, 0.06f, 0.52f, 0.36f, 0.5f), Lump(0, -0.36f, 0.8f, 0.33f, 0.27f, 0.58f)),
        NoseHeight: -0.19f, MouthHeight: -0.36f, MouthWidth: 0.28f);

    private static (Vec3, Vec3) Lump(float x, float y, float z, float width, float height, float depth) =>
        (new Vec3(x, y, z), new Vec3(width, height, depth));
}

/// <summary>A pair of eyes. The lids' heights run from -1 at the eye's bottom to 1 at its top.</summary>
public sealed record Eyes(float InnerLid, float OuterLid, float BrowTilt)
{
    public static readonly Eyes Bright = new(1.3f, 1.3f, 4) { Size = 1.06f };
    public static readonly Eyes Sweet = new(1.3f, 1.1f, -14) { Size = 1.06f, HasLashes = true };
    public static readonly Eyes Bold = new(0.42f, 1.15f, 20);
    public static readonly Eyes Sharp = new(0.08f, 0.95f, 26) { HasSlit = true };
    public static readonly Eyes Proud = new(0.42f, 0.9f, 14) { HasLashes = true };
    public static readonly Eyes Gentle = new(0.85f, 0.6f, -14) { HasLashes = true };
    /// <summary>
    /// The lid crosses the middle of the eye 0.1 above the mean of its two heights, here at 0.36 +
    /// 0.1 = 0.46. For Bright that gives 1.4, which clears the eye's top and covers nothing.
    /// </summary>
    public static readonly Eyes Sleepy = new(0.42f, 0.3f, -8);

    public float Size { get; init; } = 1;
    public bool HasLashes { get; init; }
    public bool HasSlit { get; init; }
}
