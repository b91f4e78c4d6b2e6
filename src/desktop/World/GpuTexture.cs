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

    /// <summary>A model's picture, with the smaller copies for the distance that come with it.</summary>
    public GpuTexture(Levels picture)
    {
        (Width, Height) = (picture.Width, picture.Height);
        fixed (void* pixels = picture.Pixels)
            Id = Rlgl.LoadTexture(pixels, Width, Height, Rgba, picture.Count);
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
