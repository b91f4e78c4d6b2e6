using System.Numerics;
using SkiaSharp;
using Wyrmspin.Content.Art;
using Wyrmspin.Content.Battle.Modelling;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>
/// A dragon's head and shoulders on a clear background, drawn from its screen model. The largest picture so far is kept, and
/// smaller ones are shrunk from it.
/// </summary>
public sealed class Portrait(Dragon dragon) : Sprite
{
    // In radii of the head.
    private const float HalfWidth = 1.68f;
    private const float CentreAboveHead = 0.36f;

    private const float Outline = 0.024f;
    private const int SmallestDrawn = 112;

    // Enough for a card of the list in a window of twice the canvas's size.
    private const int WarmedSide = 176;

    private static readonly Dictionary<Dragon, Portrait> All = Roster.All.ToDictionary(each => each, each => new Portrait(each));

    private readonly Lock drawing = new();
    private Bitmap? largest;

    public override Vec2 Size => new(128);

    public static Portrait Of(Dragon dragon) => All[dragon];

    /// <summary>
    /// Draws them all in the background, since the card list shows twenty at a stroke and each costs a frame. It waits until
    /// the start is over: the start shows none of them, and the collections brought by the couple of hundred megabytes that
    /// drawing them all takes held the way to the lobby up.
    /// </summary>
    public static void WarmUp() => Task.Run(async () =>
    {
        await Task.Delay(GameContent.AfterTheStart);

        // A faulty dragon ends this early, and fails again where its portrait is used.
        foreach (var portrait in All.Values)
            portrait.AtLeast(WarmedSide);
    });

    public override Bitmap Rasterise(int width, int height)
    {
        var drawn = AtLeast(Math.Max(SmallestDrawn, Math.Max(width, height)));
        return (drawn.Width, drawn.Height) == (width, height) ? drawn : Shrink(drawn, width, height);
    }

    private static Bitmap Shrink(Bitmap source, int width, int height) => Raster.Paint(width, height, canvas =>
    {
        var layout = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(layout, source.Pixels);
        var sampling = width * 2 > source.Width
            ? new SKSamplingOptions(SKCubicResampler.Mitchell)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), sampling);
    });

    private Bitmap AtLeast(int side)
    {
        lock (drawing)
            return largest?.Width >= side ? largest : largest = Draw(side);
    }

    private Bitmap Draw(int side)
    {
        var shape = DragonShape.ForScreen(dragon);
        var view = Matrix4x4.CreateTranslation(-shape.HeadCentre)
            * Matrix4x4.CreateScale(1 / shape.HeadRadius)
            * Matrix4x4.CreateRotationY(200 * Maths.DegToRad)
            * Matrix4x4.CreateRotationX(-3 * Maths.DegToRad)
            * Matrix4x4.CreateTranslation(0, -CentreAboveHead, 0)
            * Matrix4x4.CreateScale(1 / HalfWidth);
        var texture = shape.Hide.RasteriseCalm(Math.Min(side * 3 / 2, 768));
        return Snapshot.Take(shape.Mesh, ModelShaders.Outlined(Outline), texture, view, side, side);
    }
}
