namespace Wyrmspin.Engine.Rendering;

/// <summary>
/// A picture that a camera draws and the UI shows. Its size is in canvas units; the host gives it the pixels that the window
/// needs. Like every asset it is shared by the copies of a template.
/// </summary>
public sealed class RenderTexture(Vec2 size) : Texture
{
    private Vec2 size = size;

    public override Vec2 Size => size;

    public void Resize(Vec2 to) => size = to;
}
