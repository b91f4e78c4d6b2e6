using Raylib_cs;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Desktop.World;

/// <summary>A texture with a depth buffer, for a camera to draw into.</summary>
internal sealed class GpuTarget : IDisposable
{
    public GpuTarget(int width, int height)
    {
        Picture = new GpuTexture(width, height);
        uint depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(
            Framebuffer, Picture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer))
            throw new InvalidOperationException($"The graphics driver cannot draw into a texture of {width} x {height} pixels.");
    }

    public uint Framebuffer { get; } = Rlgl.LoadFramebuffer();

    public GpuTexture Picture { get; }

    /// <summary>
    /// The texture's target in a cache, made anew when its size in pixels has changed. A new texture takes over the target of
    /// one that is no longer drawn, as a screen that opens again does with the one it had: making it held that screen's first
    /// frame by some milliseconds, and every frame draws the whole of it.
    /// </summary>
    public static GpuTarget For(RenderTexture texture, Vec2 pixels, GpuCache<RenderTexture, GpuTarget> cache) => cache.GetOrAdopt(
        texture,
        (Width: (int)pixels.X, Height: (int)pixels.Y),
        static (copy, size) => (copy.Picture.Width, copy.Picture.Height) == size,
        static (_, size) => new GpuTarget(size.Width, size.Height));

    public void Dispose()
    {
        // This frees the depth buffer too.
        Rlgl.UnloadFramebuffer(Framebuffer);
        Picture.Dispose();
    }
}
