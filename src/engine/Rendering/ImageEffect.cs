namespace Wyrmspin.Engine.Rendering;

/// <summary>Reworks the finished picture of the screen camera beside it.</summary>
public abstract class ImageEffect : Component
{
    protected abstract Shader? NeededShader { get; }

    /// <summary>Switches the effect off where it cannot run, which leaves the picture as it is.</summary>
    public bool CheckSupport(ICompositor compositor) => Enabled = NeededShader is { } shader && compositor.Supports(shader);

    /// <summary>Draws the source, reworked, into the destination. Only after a support check; the sizes are in pixels.</summary>
    public abstract void Render(ICompositor compositor, RenderTexture source, RenderTexture destination);
}

/// <summary>The host's side of an <see cref="ImageEffect"/>.</summary>
public interface ICompositor
{
    /// <summary>False also where a pass over the whole screen would be slow.</summary>
    bool Supports(Shader shader);

    /// <summary>Fills one picture with another, through a pass of a material's shader or else as it is.</summary>
    void Draw(RenderTexture from, RenderTexture to, Material? material = null, int pass = 0);
}
