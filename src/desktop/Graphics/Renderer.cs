using System.Diagnostics;
using Wyrmspin.Content.Art;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Desktop.World;
using Wyrmspin.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>Draws a frame into the window: the cameras' pictures, and the UI over them.</summary>
internal sealed class Renderer
{
    private static readonly Placed NoPicture = new(0, default, default, IsOpaque: true);
    private static readonly Rect BottomRowFirst = new(0, 1, 1, -1);

    private readonly QuadBatch batch = new();
    private readonly SpriteCache sprites = new();
    private readonly WorldRenderer world = new();
    private readonly Dictionary<RenderTexture, uint> drawnTextures = [];
    private bool hasDrawn;

    /// <summary>Whether pictures that the last frame asked for are still being painted, to be shown in a later one.</summary>
    public bool IsPainting => sprites.IsPainting || world.IsPainting;

    public void Draw(Viewport frame, ReadOnlySpan<Quad> quads)
    {
        long began = Stopwatch.GetTimestamp();
        if (!hasDrawn)
            batch.DrawEveryState(frame, new GraphicsCardTextures());
        hasDrawn = true;

        // The sprites that the frame lacks are rasterised together, each on a core of its own, and the frame laid out again.
        sprites.BeginFrame(frame, defers: true);
        drawnTextures.Clear();
        Lay(frame, quads);
        if (sprites.RasteriseMissing())
        {
            Lay(frame, quads);
            if (!sprites.IsPainting)
            {
                Raster.EmptyCaches();
                NativeHeap.GiveBackLater();
            }
        }

        BeginWindow(frame);
        if (!batch.CoversScreen)
            world.DrawScreen(frame.X, frame.Y, frame.Width, frame.Height);
        world.EndFrame(Stopwatch.GetElapsedTime(began));

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(frame.X, frame.Y, frame.Width, frame.Height);
        batch.Draw();
    }

    private void Lay(Viewport frame, ReadOnlySpan<Quad> quads)
    {
        batch.Begin(frame);
        foreach (ref readonly var quad in quads)
            Add(quad, frame);
    }

    private static void BeginWindow(Viewport frame)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.Viewport(frame.X, frame.Y, frame.Width, frame.Height);
        Rlgl.ClearColor(0x15, 0x0d, 0x21, 0xff);
        Rlgl.ClearScreenBuffers();
    }

    private static bool IsSeen(in Quad quad)
    {
        Vec2 a = quad.BottomLeft.Position, b = quad.TopLeft.Position, c = quad.TopRight.Position, d = quad.BottomRight.Position;
        var bounds = Rect.Between(Vec2.Min(Vec2.Min(a, b), Vec2.Min(c, d)), Vec2.Max(Vec2.Max(a, b), Vec2.Max(c, d)));
        return !bounds.Intersect(quad.Clip).IsEmpty
            && quad.BottomLeft.Color.A + quad.TopLeft.Color.A + quad.TopRight.Color.A + quad.BottomRight.Color.A > 0;
    }

    private static void ToPixels(ref Quad quad, float scale)
    {
        quad.BottomLeft.Position *= scale;
        quad.TopLeft.Position *= scale;
        quad.TopRight.Position *= scale;
        quad.BottomRight.Position *= scale;
        quad.Clip = Rect.Between(PixelFit.Round(quad.Clip.Min * scale), PixelFit.Round(quad.Clip.Max * scale));
    }

    // Only a texture that shows is drawn, and only once however many quads show it.
    private uint DrawOnce(RenderTexture texture, float detail)
    {
        if (!drawnTextures.TryGetValue(texture, out uint drawn))
            drawnTextures[texture] = drawn = world.DrawTexture(texture, detail * sprites.Scale);
        return drawn;
    }

    private void Add(Quad quad, Viewport frame)
    {
        quad.Clip = quad.Clip.Intersect(Screen.SafeArea);
        if (!IsSeen(quad))
            return;

        ToPixels(ref quad, frame.Scale);
        if (quad.Texture is null)
        {
            batch.Add(quad, NoPicture);
        }
        else if (quad.Texture is Sprite sprite)
        {
            // A picture that is still being painted shows from the frame that has it.
            var picture = PixelFit.FitSprite(ref quad, sprite, sprites);
            if (picture.Texture != 0)
                batch.Add(quad, picture);
        }
        else if (quad.Texture is RenderTexture texture)
        {
            batch.Add(quad, new Placed(DrawOnce(texture, quad.Detail), BottomRowFirst, default, IsOpaque: false));
        }
    }
}
