using System.Numerics;
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>A dragon's head and shoulders on a clear background, drawn from its screen model at the size that is asked for.</summary>
public sealed class Portrait(Dragon dragon) : Sprite
{
    // In radii of the head.
    private const float HalfWidth = 1.68f;
    private const float CentreAboveHead = 0.34f;

    private DragonShape? shape;

    public override Vec2 Size => new(128);

    public override Bitmap Rasterise(int width, int height)
    {
        shape ??= DragonShape.ForScreen(dragon);
        var view = Matrix4x4.CreateTranslation(-shape.HeadCentre)
            * Matrix4x4.CreateScale(1 / shape.HeadRadius)
            * Matrix4x4.CreateRotationY(200 * Maths.DegToRad)
            * Matrix4x4.CreateRotationX(-3 * Maths.DegToRad)
            * Matrix4x4.CreateTranslation(0, -CentreAboveHead, 0)
            * Matrix4x4.CreateScale(1 / HalfWidth);

        // The outline keeps a pixel's width however small the picture gets.
        float pixel = 2 * HalfWidth * shape.HeadRadius / Math.Min(width, height);
        var material = ModelShaders.Outlined(Math.Clamp(pixel * 1.2f, DragonModels.ScreenOutline, 0.04f));
        var texture = shape.Hide.RasteriseCalm(Math.Clamp(Math.Max(width, height) * 3 / 2, 64, 768));
        return Snapshot.Take(shape.Mesh, material, texture, view, width, height);
    }
}
