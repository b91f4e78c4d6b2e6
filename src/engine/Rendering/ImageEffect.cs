using System.Diagnostics.CodeAnalysis;

namespace Wyrmspin.Engine.Rendering;

/// <summary>Reworks the finished picture of the screen camera beside it.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>
    /// Draws the source, reworked, into the destination. If it draws nothing there, the picture stays as it is. The sizes are
    /// in pixels.
    /// </summary>
    public abstract void Render(ICompositor compositor, RenderTexture source, RenderTexture destination);

    /// <summary>Switches the effect off where it cannot run.</summary>
    protected bool CheckSupport(ICompositor compositor, [NotNullWhen(true)] Shader? shader) =>
        Enabled = shader is not null && compositor.Supports(shader);
}

/// <summary>The host's side of an <see cref="ImageEffect"/>.</summary>
public interface ICompositor
{
    /// <summary>False also where a pass over the whole screen would be slow.</summary>
    bool Supports(Shader shader);

    /// <summary>Fills one picture with another, through a pass of a material's shader or else as it is.</summary>
    void Draw(RenderTexture source, RenderTexture destination, Material? material = null, int pass = 0);
}
