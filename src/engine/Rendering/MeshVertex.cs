namespace Wyrmspin.Engine.Rendering;

/// <summary>
/// A corner of a mesh's triangles. Texture coordinates run 0..1 from the bottom left. Every dragon's models are kept, tens of
/// thousands of these, so the colour and the finish are held as the graphics card takes them, a byte a channel.
/// </summary>
public record struct MeshVertex
{
    // The small ones first, so that nothing needs padding: 44 bytes where 80 were. Directions need no more than half floats.
    private uint color;
    private byte glow, gloss;
    private bool followsFrame;
    private BoneBlend bones;
    private Direction normal, outline;

    public MeshVertex(Vec3 position, Vec3 normal, Vec2 uv, Color color) =>
        (Position, Normal, Uv, Color) = (position, normal, uv, color);

    public Vec3 Position { get; set; }

    public Vec3 Normal { readonly get => normal.Vector; set => normal = new Direction(value); }

    public Vec2 Uv { get; set; }

    public Color Color
    {
        readonly get => new(Channel(color), Channel(color >> 8), Channel(color >> 16), Channel(color >> 24));
        set => color = Pack(value);
    }

    /// <summary>
    /// Where the outline lies, in outline widths. Unlike the normal it is the same on both sides of a sharp edge.
    /// </summary>
    public Vec3 Outline { readonly get => outline.Vector; set => outline = new Direction(value); }

    /// <summary>From 0 to 1: how far the surface shines by itself and takes no shadow.</summary>
    public float Glow { readonly get => Channel(glow); set => glow = Byte(value); }

    /// <summary>From 0 to 1: the strength of the highlight.</summary>
    public float Gloss { readonly get => Channel(gloss); set => gloss = Byte(value); }

    /// <summary>Whether its texture coordinates move on with <see cref="MeshRenderer.Frame"/>.</summary>
    public bool FollowsFrame { readonly get => followsFrame; set => followsFrame = value; }

    public BoneBlend Bones { readonly get => bones; set => bones = value; }

    /// <summary>The colour as the graphics card takes it.</summary>
    public readonly uint PackedColor => color;

    /// <summary>A colour as the graphics card takes it: red in the lowest byte, alpha in the highest.</summary>
    public static uint Pack(Color color) =>
        Byte(color.R) | (uint)Byte(color.G) << 8 | (uint)Byte(color.B) << 16 | (uint)Byte(color.A) << 24;

    /// <summary>Rounds a share from 0 to 1 to the nearest of 256 steps, as the graphics card does.</summary>
    public static byte Byte(float share) => (byte)(Maths.Clamp01(share) * 255 + 0.5f);

    private static float Channel(uint bits) => (bits & 0xff) / 255f;

    private readonly record struct Direction(Half X, Half Y, Half Z)
    {
        public Direction(Vec3 vector) : this((Half)vector.X, (Half)vector.Y, (Half)vector.Z)
        {
        }

        public Vec3 Vector => new((float)X, (float)Y, (float)Z);
    }
}

/// <summary>The two bones that carry a vertex, and the second one's share from 0 to 1.</summary>
public readonly record struct BoneBlend
{
    // Half a float is still finer than a pixel's worth of any bend.
    private readonly Half share;

    public BoneBlend(byte first, byte second, float share) => (First, Second, this.share) = (first, second, (Half)share);

    public BoneBlend(byte only) : this(only, only, 0)
    {
    }

    public byte First { get; }

    public byte Second { get; }

    public float Share => (float)share;

    public void Deconstruct(out byte first, out byte second, out float share) => (first, second, share) = (First, Second, Share);
}

/// <summary>The part of a vertex that bones move.</summary>
public record struct PosedVertex(Vec3 Position, Vec3 Normal, Vec3 Outline);
