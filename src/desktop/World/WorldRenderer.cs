using System.Numerics;
using System.Runtime.InteropServices;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Wyrmspin.Desktop.World;

/// <summary>
/// Draws what the cameras see. It needs an open window. Each call leaves premultiplied blending on and depth test, culling and
/// scissor off; the caller sets its own viewport afterwards.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    // The UI shrinks a camera's texture to half with a bilinear filter, which smooths its edges without multisampling.
    private const int Supersampling = 2;
    private const int LargestTexture = 4096;
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;

    // How long a frame waits for the rough copies of hides that came into sight. Most take longer, and their models show in
    // the next frame or two rather than holding this one.
    private static readonly TimeSpan RoughWait = TimeSpan.FromMilliseconds(2);

    // In a steady battle the drawing before the hides are taken lasts a few milliseconds; in the frame that opens one, several
    // times that. A slow machine that is always past it still takes its fine hides, a frame in every few.
    private static readonly TimeSpan LongDrawing = TimeSpan.FromMilliseconds(12);
    private const int MostPutOff = 4;

    private readonly WorldProgram lit = new(WorldShaders.SurfaceVertex, WorldShaders.LitFragment);
    private readonly WorldProgram unlit = new(WorldShaders.SurfaceVertex, WorldShaders.UnlitFragment);
    private readonly WorldProgram outline = new(WorldShaders.OutlineVertex, WorldShaders.OutlineFragment);
    private readonly GpuCache<Mesh, GpuMesh> meshes = new();
    private readonly GpuCache<Sprite, GpuTexture> pictures = new();
    private readonly GpuCache<RenderTexture, GpuTarget> targets = new();
    private readonly BillboardBatch particleBatch = new();
    private readonly Compositor compositor = new();
    private readonly List<Drawn> seen = [];
    private readonly List<Billboard> particles = [];
    private readonly PicturePainter painter = new();
    private int paintedPutOff;

    /// <summary>
    /// Lets the texture's cameras draw, and gives its OpenGL name: premultiplied, bottom row first. The window's own framebuffer
    /// is bound afterwards.
    /// </summary>
    public uint DrawTexture(RenderTexture texture, float pixelsPerUnit)
    {
        Rlgl.DrawRenderBatchActive();
        var pixels = Vec2.Clamp(Vec2.Round(texture.Size * pixelsPerUnit) * Supersampling, Vec2.One, new Vec2(LargestTexture));
        var target = GpuTarget.For(texture, pixels, targets);

        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.DisableScissorTest();
        Clear(Color.Clear);
        DrawCameras(texture, new Rect(Vec2.Zero, pixels), Supersampling);
        Rlgl.DisableFramebuffer();
        return target.Picture.Id;
    }

    /// <summary>
    /// Lets the screen's cameras draw into a cleared part of the window, in pixels from its bottom left.
    /// </summary>
    public void DrawScreen(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        DrawCameras(null, new Rect(x, y, width, height), samplesPerPixel: 1);
        foreach (var camera in Camera.All)
        {
            if (camera.Target is null)
                compositor.ApplyEffectsOf(camera, x, y, width, height);
        }
    }

    /// <summary>Whether models wait for their hides' first copies, to show in a later frame.</summary>
    public bool IsPainting => painter.IsRoughingAny;

    /// <summary>
    /// Frees the graphics card's copies of what has not been drawn for a while, and takes the pictures painted meanwhile; a frame
    /// that has already been <paramref name="drawing"/> long leaves those to one of the next few. Once a frame.
    /// </summary>
    public void EndFrame(TimeSpan drawing)
    {
        TakeRough(TimeSpan.Zero);
        if (TakesPainted(drawing, ref paintedPutOff))
            TakePainted();

        meshes.FreeIdle();
        pictures.FreeIdle();
        targets.FreeIdle();
        compositor.FreeIdle();
    }

    /// <summary>
    /// Whether a frame that has been <paramref name="drawing"/> this long takes the painted pictures, counting in
    /// <paramref name="putOff"/> the frames running that have left them. The fine hides only sharpen what the rough copies
    /// show, and uploading them cost some two milliseconds a megabyte: in the first frame of a battle, the dearest of all, they
    /// waited for the next.
    /// </summary>
    internal static bool TakesPainted(TimeSpan drawing, ref int putOff)
    {
        if (drawing >= LongDrawing && putOff < MostPutOff)
        {
            putOff++;
            return false;
        }

        putOff = 0;
        return true;
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[lit, unlit, outline, particleBatch, compositor, meshes, pictures, targets])
            part.Dispose();
    }

    private static void Clear(Color color)
    {
        var bytes =
            Vector4.Round(Vector4.Clamp(new Vector4(color.R, color.G, color.B, 1) * color.A, Vector4.Zero, Vector4.One) * 255);
        Rlgl.ClearColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        Rlgl.ClearScreenBuffers();
    }

    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawCameras(RenderTexture? target, Rect area, int samplesPerPixel)
    {
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthTest();

        bool depthIsClear = true;
        foreach (var camera in Camera.All)
        {
            if (camera.Target != target)
                continue;

            Draw(camera, area, samplesPerPixel, depthIsClear);
            depthIsClear = false;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullClockwise);
        Rlgl.EnableColorBlend();
    }

    private void Draw(Camera camera, Rect area, int samplesPerPixel, bool depthIsClear)
    {
        var min = Vec2.Round(area.Min + camera.Viewport.Min * area.Size);
        var view = new Rect(min, Vec2.Round(area.Min + camera.Viewport.Max * area.Size) - min);
        var visible = view.Intersect(area);
        camera.Collect(seen);
        camera.Collect(particles);
        if (visible.IsEmpty || (seen.Count + particles.Count == 0 && camera.Background is null))
            return;

        Rlgl.Viewport((int)view.Min.X, (int)view.Min.Y, (int)view.Width, (int)view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)visible.Min.X, (int)visible.Min.Y, (int)visible.Width, (int)visible.Height);
        if (camera.Background is { } background)
            Clear(background);
        else if (!depthIsClear)
            ClearDepth();

        var (toCamera, projection) = (camera.View, camera.Projection);
        WearRoughCopies(camera, view.Height / samplesPerPixel);
        foreach (var item in seen)
        {
            if (item.Material.Texture is { } hide && painter.IsRoughing(hide))
                continue;

            Rlgl.EnableTexture(PictureOf(item.Material.Texture, ModelPixels(item, camera, view.Height / samplesPerPixel)));
            Draw(item, item.Renderer.Entity.LocalToWorld * toCamera, projection);
        }

        if (particles.Count > 0)
            particleBatch.Draw(CollectionsMarshal.AsSpan(particles), projection, sprite => PictureOf(sprite, LargestTexture));
    }

    private void Draw(Drawn item, Matrix4x4 toCamera, Matrix4x4 projection)
    {
        var (renderer, mesh, material, _) = item;
        var shape = meshes.Get(
            mesh, mesh.Version, static (copy, version) => copy.Version == version, static (source, _) => new GpuMesh(source));
        if (renderer is SkinnedRenderer skin)
            shape.TakePose(skin);

        var shader = material.Shader;
        var values = new DrawValues(projection, toCamera, shader.IsSolid ? material.Tint with { A = 1 } : material.Tint)
        {
            Rim = material.Rim,
            FrameShift = mesh.FrameStep * renderer.Frame,
            OutlineWidth = material.GetFloat(Material.OutlineWidth),
            IsGray = shader.Look == Look.Gray,
            IsAdditive = shader.Look == Look.Additive,
        };

        if (shader.IsSolid)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();

        if (shader.IsSolid || shader.IsLit)
            DrawBody(shape, shader, values);
        else
            DrawVeil(shape, values);
    }

    private void DrawBody(GpuMesh shape, Shader shader, in DrawValues values)
    {
        bool mirrored = values.ToCamera.GetDeterminant() < 0;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(mirrored ? CullClockwise : CullCounterClockwise);
        (shader.IsLit ? lit : unlit).Use(values);
        if (!shader.IsSolid)
        {
            // With its depth laid down first, a fading model does not show its own far limbs through itself.
            Rlgl.ColorMask(false, false, false, false);
            shape.Draw();
            Rlgl.ColorMask(true, true, true, true);
        }

        shape.Draw();
        if (!shader.IsLit || values.OutlineWidth <= 0)
            return;

        var ink = Toon.Ink * values.Tint.A;
        Rlgl.SetCullFace(mirrored ? CullCounterClockwise : CullClockwise);
        outline.Use(values with { Tint = new Color(ink.X, ink.Y, ink.Z, values.Tint.A) });
        shape.Draw();
    }

    private void DrawVeil(GpuMesh shape, in DrawValues values)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        unlit.Use(values);
        shape.Draw();
        Rlgl.EnableDepthMask();
    }

    // The pixels that the model's larger side covers on the screen.
    private static float ModelPixels(in Drawn item, Camera camera, float viewPixels)
    {
        float distance = camera.IsOrthographic ? 1 : MathF.Max(item.Depth, camera.Near);
        float pixelsPerUnit = viewPixels / 2 * camera.Projection.M22 / distance;
        var size = item.Mesh.Bounds.Transformed(item.Renderer.Entity.LocalToWorld).Size;
        return MathF.Max(size.X, size.Y) * pixelsPerUnit;
    }

    // A picture gets somewhat more rows than its model covers pixels, in a few steps up to twice its natural size.
    private static (int Width, int Height) PictureSize(Sprite sprite, float modelPixels)
    {
        float scale = Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(1.4f * modelPixels / sprite.Size.Y))), 0.5f, 2);
        var pixels = Vec2.Clamp(sprite.Size * scale, Vec2.One, new Vec2(LargestTexture));
        return ((int)pixels.X, (int)pixels.Y);
    }

    private static bool Fits(GpuTexture copy, (int Width, int Height) size) => copy.Width >= size.Width;

    /// <summary>
    /// Starts the rough copies of the pictures that the camera's models have none of, side by side on worker threads: most of a
    /// hide's work is in its shapes, whatever its size, and a screen with a new dragon held its frame for it. A model whose copy
    /// is not ready after a moment's wait is left out until a frame has it.
    /// </summary>
    private void WearRoughCopies(Camera camera, float viewPixels)
    {
        bool asked = false;
        foreach (var item in seen)
        {
            if (item.Material.Texture is { } sprite && !pictures.Has(sprite))
            {
                painter.AskRough(sprite, PictureSize(sprite, ModelPixels(item, camera, viewPixels)));
                asked = true;
            }
        }

        if (asked)
            TakeRough(RoughWait);
    }

    private void TakeRough(TimeSpan wait)
    {
        foreach (var (sprite, size, copy) in painter.TakeRough(wait))
            _ = pictures.Get(sprite, size, static (_, _) => true, (_, _) => new GpuTexture(copy));
    }

    // The painter's finished pictures replace the rough or smaller copies worn meanwhile.
    private void TakePainted()
    {
        foreach (var (sprite, size, picture) in painter.TakeReady())
            _ = pictures.Get(sprite, size, static (_, _) => false, (_, _) => new GpuTexture(picture));
    }

    private uint PictureOf(Sprite? sprite, float modelPixels)
    {
        if (sprite is null)
            return Rlgl.GetTextureIdDefault();

        var size = PictureSize(sprite, modelPixels);
        if (!pictures.Has(sprite, size, Fits))
        {
            if (painter.Failed.Remove(sprite))
                return pictures.Get(sprite, size, Fits, static (from, size) => new(PicturePainter.Paint(from, size))).Id;
            painter.Ask(sprite, size);
        }

        var worn = pictures.Any(sprite) ?? pictures.Get(
            sprite, size, static (_, _) => true, static (source, size) => new GpuTexture(PicturePainter.Rough(source, size)));
        return worn.Id;
    }
}
