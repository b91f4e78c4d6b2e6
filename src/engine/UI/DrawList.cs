/*
 * Walks the entities below each shown canvas, parents before children, and hands alpha and clip
 * down the tree. Visit does this for two uses: through an Adder, Collect turns the quads that
 * graphics keep into quads on the screen, and through a Lister, Graphics only notes the graphics.
 * Both get the same order, alpha and clip, but only Collect tests bounds and quads against the
 * clip. Its list is reused, so a span must be read before the next call.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.UI;

/// <summary>The UI as quads, from back to front. A host keeps one list and fills it in the frame's draw call.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];

    /// <summary>What can be seen now, valid until the next call. A frame in which nothing changed allocates nothing.</summary>
    public ReadOnlySpan<Quad> Collect()
    {
        quads.Clear();
        foreach (var canvas in Canvas.Shown)
        {
            var adder = new Adder(this, canvas.Entity.WorldScale.X);
            Visit(canvas.Entity, 1, Screen.SafeArea, ref adder);
        }

        return CollectionsMarshal.AsSpan(quads);
    }

    /// <summary>The graphics on the screen from back to front, each with the alpha and the clip it is drawn with.</summary>
    public static List<(Graphic Graphic, float Alpha, Rect Clip)> Graphics()
    {
        var lister = new Lister([]);
        foreach (var canvas in Canvas.Shown)
            Visit(canvas.Entity, 1, Screen.SafeArea, ref lister);
        return lister.Found;
    }

    private static void Place(ref Vertex vertex, in Matrix4x4 toScreen, float alpha)
    {
        vertex.Position = Vec2.Transform(vertex.Position, toScreen);
        vertex.Color = vertex.Color with { A = vertex.Color.A * alpha };
    }

    /// <summary>
    /// Compares the upright box around the four points with the clip. Sharing just an edge does not
    /// count: points from x 0 to 10 miss a clip that starts at 10. A turned quad may pass without
    /// overlapping.
    /// </summary>
    private static bool Touches(Rect clip, Vec2 a, Vec2 b, Vec2 c, Vec2 d) =>
        Vec2.LessThanAll(Vec2.Min(Vec2.Min(a, b), Vec2.Min(c, d)), clip.Max)
        && Vec2.GreaterThanAll(Vec2.Max(Vec2.Max(a, b), Vec2.Max(c, d)), clip.Min);

    /// <summary>
    /// The components are all read before drawing, so a group or mask also affects the graphic on
    /// its own entity, whatever their order. Alphas multiply: a group of 0.5 inside another of 0.5
    /// gives 0.25.
    /// </summary>
    private static void Visit<T>(Entity entity, float alpha, Rect clip, ref T drawing) where T : struct, IDrawing
    {
        Graphic? graphic = null;
        for (int i = 0; i < entity.Components.Count; i++)
        {
            switch (entity.Components[i])
            {
                case { IsRunning: false }: break;
                case Graphic own: graphic ??= own; break;
                case GraphicGroup group: alpha *= group.Alpha; break;
                case Mask: clip = clip.Intersect(entity.Box.WorldRect); break;
            }
        }

        // Further down, alpha and clip can only shrink, so the whole branch is skipped.
        if (alpha <= 0 || clip.IsEmpty)
            return;

        // A graphic whose own colour is transparent is left out, but its children are still
        // visited.
        if (graphic is { Color.A: > 0 })
            drawing.Add(graphic, alpha, clip);
        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].ActiveSelf)
                Visit(entity.Children[i], alpha, clip, ref drawing);
        }
    }

    private void Add(Graphic graphic, float alpha, Rect clip, float detail)
    {
        // Must be read before Bounds, since reading Quads may rebuild the mesh and only then are
        // the bounds current.
        var mesh = graphic.Quads;
        var toScreen = graphic.Entity.LocalToWorld;
        var (min, max) = (graphic.Bounds.Min, graphic.Bounds.Max);
        if (!Touches(clip, Vec2.Transform(min, toScreen), Vec2.Transform(max, toScreen),
                Vec2.Transform(min with { X = max.X }, toScreen), Vec2.Transform(min with { Y = max.Y }, toScreen)))
        {
            return;
        }

        foreach (ref readonly var local in mesh)
        {
            // Works on a copy, because the graphic keeps its quads in local space for later
            // frames.
            var quad = local;
            Place(ref quad.BottomLeft, toScreen, alpha);
            Place(ref quad.TopLeft, toScreen, alpha);
            Place(ref quad.TopRight, toScreen, alpha);
            Place(ref quad.BottomRight, toScreen, alpha);
            (quad.Clip, quad.Paint, quad.Detail) = (clip, graphic.Paint, quad.Detail * detail);
            if (Touches(clip, quad.BottomLeft.Position, quad.TopLeft.Position, quad.TopRight.Position, quad.BottomRight.Position))
                quads.Add(quad);
        }
    }

    // A struct for each use, so that the frame's walk calls no delegate and allocates nothing.
    private interface IDrawing
    {
        void Add(Graphic graphic, float alpha, Rect clip);
    }

    private readonly struct Adder(DrawList list, float detail) : IDrawing
    {
        public void Add(Graphic graphic, float alpha, Rect clip) => list.Add(graphic, alpha, clip, detail);
    }

    private readonly struct Lister(List<(Graphic, float, Rect)> found) : IDrawing
    {
        public List<(Graphic Graphic, float Alpha, Rect Clip)> Found => found;

        public void Add(Graphic graphic, float alpha, Rect clip) => found.Add((graphic, alpha, clip));
    }
}
