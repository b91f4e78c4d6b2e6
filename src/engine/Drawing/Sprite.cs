namespace Wyrmspin.Engine.Drawing;

/// <summary>A picture without a resolution of its own: the renderer asks for the pixels that the window needs.</summary>
public abstract class Sprite : Texture
{
    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    public virtual Insets Border => default;

    /// <summary>Draws the whole sprite so that it fills a bitmap of the given size. It is called on several threads at once.</summary>
    public abstract Bitmap Rasterise(int width, int height);
}
