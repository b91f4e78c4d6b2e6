namespace Wyrmspin.Engine.Particles;

/// <summary>
/// One particle as a camera sees it: a flat picture in the camera's own space, reaching out from its centre both ways.
/// </summary>
public readonly record struct Billboard(
    Vec3 Centre, Vec3 Right, Vec3 Up, Sprite? Texture, Rect Tile, Color Color, bool IsAdditive);
