namespace Wyrmspin.Engine.Drawing;

/// <summary>Anything that a quad can show.</summary>
public abstract class Texture : Asset
{
    /// <summary>The natural size in canvas units.</summary>
    public abstract Vec2 Size { get; }
}
