using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Wyrmspin.Engine.Drawing.Color;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>Collects a frame's quads in one buffer and draws each run that shares its state in one call.</summary>
internal sealed unsafe class QuadBatch
{
    private const float FaintAlpha = 0.6f;

    // A software renderer's code for a texture depends on whether each of its sides is a power of two long.
    private static readonly (int Width, int Height)[] TextureShapes = [(1, 1), (3, 1), (1, 3), (3, 3)];

    private readonly QuadShaders shaders = new();
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly List<Corner> corners = [];
    private readonly List<(State State, int First)> runs = [];
    private uint buffer;
    private int capacity;
    private Viewport frame;

    /// <summary>Whether an opaque quad hides the whole screen, so that nothing needs to be drawn below the batch.</summary>
    public bool CoversScreen { get; private set; }

    public void Begin(Viewport viewport)
    {
        (frame, CoversScreen) = (viewport, false);
        corners.Clear();
        runs.Clear();
    }

    /// <summary>
    /// Draws a pixel in every state that a run can take, to be cleared before anything shows. A software renderer compiles
    /// its code for a state at the first draw in it, and keeps that code on disk: on a machine that had never run the game,
    /// the first screen that showed a picture of a new shape held its frame for some 85 ms. Here that falls in the first
    /// frame, which only the logo follows.
    /// </summary>
    public void DrawEveryState(Viewport viewport, ITextures textures)
    {
        var pictures = TextureShapes.Select(shape => textures.Create(shape.Width, shape.Height, null)).ToList();
        Begin(viewport);
        var clip = new Rect(0, 0, viewport.Width, viewport.Height);
        foreach (bool blends in (ReadOnlySpan<bool>)[false, true])
        {
            AddPixel(new State(shaders.Plain, 0, clip, blends));
            foreach (uint picture in pictures)
            {
                AddPixel(new State(shaders.Textured, picture, clip, blends));
                AddPixel(new State(shaders.Gray, picture, clip, blends));
            }
        }

        Draw();
        Begin(viewport);
        foreach (uint picture in pictures)
            textures.Free(picture);
    }

    /// <summary>Adds a quad whose positions and clip are in the viewport's pixels.</summary>
    public void Add(in Quad quad, in Placed picture)
    {
        bool isSolid = picture.IsOpaque && quad.Paint is (Paint.Normal or Paint.Gray) && LowestAlpha(quad) >= 1;
        if (isSolid && FillsScreen(quad))
        {
            Begin(frame);
            CoversScreen = true;
        }

        bool isGray = quad.Paint is Paint.Gray or Paint.FaintGray;
        uint shader = picture.Texture == 0 ? shaders.Plain : isGray ? shaders.Gray : shaders.Textured;
        var state = new State(shader, picture.Texture, quad.Clip, Blends: !isSolid);
        if (runs.Count == 0 || runs[^1].State != state)
            runs.Add((state, corners.Count));

        Corner first = ToCorner(quad.BottomLeft, quad.Paint, picture), third = ToCorner(quad.TopRight, quad.Paint, picture);
        corners.AddRange(first, ToCorner(quad.BottomRight, quad.Paint, picture), third);
        corners.AddRange(first, third, ToCorner(quad.TopLeft, quad.Paint, picture));
    }

    public void Draw()
    {
        if (corners.Count == 0)
            return;

        Upload();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.ActiveTextureSlot(0);

        // Raylib skips a change to the mode that it believes to be set.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableVertexArray(vertexArray);
        for (int i = 0; i < runs.Count; i++)
        {
            Apply(runs[i].State);
            Rlgl.DrawVertexArray(runs[i].First, (i + 1 < runs.Count ? runs[i + 1].First : corners.Count) - runs[i].First);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
    }

    private void AddPixel(State state)
    {
        runs.Add((state, corners.Count));
        var pixel = new Vec2(2f / frame.Width, 2f / frame.Height);
        Corner bottomLeft = new(-Vec2.One, Vec2.Zero, 0), topRight = new(pixel - Vec2.One, Vec2.One, 0);
        corners.AddRange(bottomLeft, new Corner(new Vec2(pixel.X - 1, -1), Vec2.UnitX, 0), topRight);
        corners.AddRange(bottomLeft, topRight, new Corner(new Vec2(-1, pixel.Y - 1), Vec2.UnitY, 0));
    }

    private static float LowestAlpha(in Quad quad) => MathF.Min(
        MathF.Min(quad.BottomLeft.Color.A, quad.TopLeft.Color.A), MathF.Min(quad.TopRight.Color.A, quad.BottomRight.Color.A));

    // With premultiplied colours, light is added by a colour whose alpha hides nothing.
    private static uint Pack(Color color, Paint paint)
    {
        float alpha = Maths.Clamp01(color.A) * (paint == Paint.FaintGray ? FaintAlpha : 1);
        var channels = new Vector4(new Vec3(color.R, color.G, color.B) * alpha, paint == Paint.Additive ? 0 : alpha);
        channels = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)channels.X | (uint)channels.Y << 8 | (uint)channels.Z << 16 | (uint)channels.W << 24;
    }

    private static Color ToGray(Color color)
    {
        float light = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Color(light, light, light, color.A);
    }

    private bool FillsScreen(in Quad quad)
    {
        var shown = Rect.Between(quad.BottomLeft.Position, quad.TopRight.Position).Intersect(quad.Clip);
        return PixelFit.IsUpright(quad) && Vec2.Distance(shown.Size, frame.Size) <= 0.5f;
    }

    private Corner ToCorner(in Vertex vertex, Paint paint, in Placed picture) => new(
        vertex.Position / frame.Size * 2 - Vec2.One,
        picture.Uv.Min + picture.Uv.Size * new Vec2(vertex.Uv.X, 1 - vertex.Uv.Y),
        Pack(paint is Paint.Gray or Paint.FaintGray ? ToGray(vertex.Color) : vertex.Color, paint));

    private void Apply(State state)
    {
        Rlgl.EnableShader(state.Shader);
        Rlgl.EnableTexture(state.Texture);
        var (corner, size) = state.Clip;
        Rlgl.Scissor(frame.X + (int)corner.X, frame.Y + (int)corner.Y, (int)size.X, (int)size.Y);
        if (state.Blends)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    private void Upload()
    {
        if (corners.Count > capacity)
            Grow();
        fixed (Corner* data = CollectionsMarshal.AsSpan(corners))
            Rlgl.UpdateVertexBuffer(buffer, data, corners.Count * sizeof(Corner), 0);
    }

    private void Grow()
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = corners.Count * 2;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Corner), true);
        Describe(QuadShaders.PositionSlot, 2, Rlgl.FLOAT, offset: 0);
        Describe(QuadShaders.UvSlot, 2, Rlgl.FLOAT, offset: sizeof(Vec2));
        Describe(QuadShaders.ColorSlot, 4, Rlgl.UNSIGNED_BYTE, offset: 2 * sizeof(Vec2));
        Rlgl.DisableVertexArray();

        static void Describe(uint slot, int count, int type, int offset)
        {
            Rlgl.SetVertexAttribute(slot, count, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute(slot);
        }
    }

    private readonly record struct Corner(Vec2 Position, Vec2 Uv, uint Color);

    private readonly record struct State(uint Shader, uint Texture, Rect Clip, bool Blends);
}
