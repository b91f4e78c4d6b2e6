using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>A smoothly filtered texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const Raylib_cs.PixelFormat Rgba = Raylib_cs.PixelFormat.UncompressedR8G8B8A8;

    /// <summary>An empty texture to draw into.</summary>
    public GpuTexture(int width, int height)
    {
        (Id, Width, Height) = (Rlgl.LoadTexture(null, width, height, Rgba, 1), width, height);
        Filter(Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>A model's picture, with smaller copies for the distance.</summary>
    public GpuTexture(Bitmap bitmap)
    {
        (Width, Height) = (bitmap.Width, bitmap.Height);
        fixed (void* pixels = bitmap.Pixels)
            Id = Rlgl.LoadTexture(pixels, Width, Height, Rgba, 1);

        int levels;
        Rlgl.GenTextureMipmaps(Id, Width, Height, Rgba, &levels);
        Filter(Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    private void Filter(int whenShrunk)
    {
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, whenShrunk);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }
}
