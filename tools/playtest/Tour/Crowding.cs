using Wyrmspin.BattleView;
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Playtest.Tour;

/// <summary>
/// Finds labels whose letters touch: the ink of two labels' glyphs, outline and shadow included and clipped as they are drawn,
/// overlaps or comes closer than a pixel of the tour's window, where neither is hidden by something drawn over it. A label on
/// its own button or badge is not touched by it, since only labels are compared; a label under a popup, a menu or a tooltip
/// lies under that popup's plate, and does not touch the labels on it. A dimming veil hides nothing: the name that shows
/// faintly through a card's cover still reads, and a word laid over it is laid over text. Meant to touch, and left out: the
/// pieces of one text set side by side in a row without spacing, and the numbers and buff names that pop up over a unit in
/// battle, which rise and fade over whatever is there as the hits come.
/// </summary>
internal static class Crowding
{
    private const float Gap = 1;

    // What lets less of a glyph through than this hides it. The cover of a locked card lets a tenth through, and its name still
    // reads there.
    private const float SeenThrough = 0.05f;

    public static IEnumerable<string> Of()
    {
        var drawn = Drawn();
        var inks = drawn.Select((piece, order) => (piece, order))
            .Where(drawing => drawing.piece.Graphic is Label { Text.Length: > 0 } label && !IsUnitsPopup(label))
            .Select(drawing => Ink.Of(drawing.piece, drawing.order)).Where(ink => ink.Glyphs.Count > 0).ToList();
        for (int i = 0; i < inks.Count; i++)
        {
            for (int j = i + 1; j < inks.Count; j++)
            {
                var (below, above) = (inks[i], inks[j]);
                if (Touch(drawn, below, above))
                    yield return $"{Named(below.Label)} touches {Named(above.Label)}";
            }
        }
    }

    /// <summary>Labels that are partly in the window and partly out of it: what is cut off by its edge.</summary>
    public static IEnumerable<string> OverTheEdge()
    {
        var window = new Rect(Vec2.Zero, Screen.Size);
        var drawn = Drawn();
        foreach (var (piece, order) in drawn.Select((piece, order) => (piece, order)))
        {
            if (piece.Graphic is not Label { Text.Length: > 0 } label || IsUnitsPopup(label))
                continue;

            // Where the letters would be drawn had the window's own edge not clipped them. What a scrolling view holds is cut by
            // the view, on purpose, as a page slides out or a list runs on, and so is what moves with a page while the pages slide.
            bool isScrolled = label.Entity.GetAbove<ScrollView>() is not null || SlidesWithPage(label.Entity);
            var ink = Ink.Of(isScrolled || !IsWithin(window, piece.Clip) ? piece : piece with { Clip = Unclipped }, order);
            bool isIn = ink.Glyphs.Exists(glyph => window.Contains(glyph.Centre));
            var cut = ink.Glyphs.Find(glyph => !IsWithin(glyph, window) && !IsHidden(drawn, glyph, order));
            if (isIn && cut != default)
                yield return $"{Named(label)} runs out of the window at x {cut.Min.X:0}, y {cut.Min.Y:0}";
        }
    }

    /// <summary>
    /// Labels in a scrolling view that run out past a side along which it does not scroll, or under its scroll bar: a list that
    /// runs down cuts or covers what sticks out on the left or right for good, since no scrolling brings it back.
    /// </summary>
    public static IEnumerable<string> OverTheSides()
    {
        foreach (var (piece, order) in Drawn().Select((piece, order) => (piece, order)))
        {
            if (piece.Graphic is not Label { Text.Length: > 0 } label || IsUnitsPopup(label)
                || label.Entity.GetAbove<ScrollView>() is not { } view || SlidesWithPage(label.Entity))
                continue;

            // The view's mask, as the label is drawn, and the tracks of the bars that it shows.
            var sides = piece.Clip;
            var bars = new[] { view.VerticalBar, view.HorizontalBar }
                .Where(bar => bar is { Entity.ActiveInScene: true }).Select(bar => bar!.Entity.Box.WorldRect).ToList();
            var ink = Ink.Of(piece with { Clip = Unclipped }, order);
            var cut = ink.Glyphs.Where(glyph => sides.Contains(glyph.Centre)).FirstOrDefault(glyph =>
                IsCutBy(view, sides, glyph) || bars.Exists(bar => Near(glyph.Intersect(sides), bar)));
            if (cut != default)
                yield return $"{Named(label)} runs out of its list at x {cut.Min.X:0}, y {cut.Min.Y:0}";
        }
    }

    private static bool IsCutBy(ScrollView view, Rect sides, Rect glyph) =>
        (!view.Horizontal && (glyph.Min.X < sides.Min.X - Gap || glyph.Max.X > sides.Max.X + Gap))
        || (!view.Vertical && (glyph.Min.Y < sides.Min.Y - Gap || glyph.Max.Y > sides.Max.Y + Gap));

    private static bool SlidesWithPage(Entity entity) =>
        entity.GetAbove<PageFollower>() is not null
        && SceneEnterMainPanel.Instance?.MainScroll is { } pager && (pager.Draging || pager.IsScroll);

    private static readonly Rect Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private static bool IsWithin(Rect glyph, Rect window) =>
        glyph.Min.X >= window.Min.X - Gap && glyph.Min.Y >= window.Min.Y - Gap
        && glyph.Max.X <= window.Max.X + Gap && glyph.Max.Y <= window.Max.Y + Gap;

    private static bool Touch(List<Piece> drawn, Ink below, Ink above) =>
        !AreOneText(below.Label, above.Label) && Near(below.Bounds, above.Bounds) && below.Glyphs.Exists(glyph =>
            above.Glyphs.Exists(other =>
                Near(glyph, other) && !IsHidden(drawn, glyph, below.Order) && !IsHidden(drawn, other, above.Order)));

    private static bool AreOneText(Label a, Label b) =>
        a.Entity.Parent == b.Entity.Parent && a.Entity.Parent?.Get<HorizontalLayout>() is { Spacing: 0 };

    private static bool IsUnitsPopup(Label label) => label.Entity.GetAbove<PlayerGuage>() is { } gauge
        && gauge.damagePopupTextPrefabs.Append(gauge.buffPopupTextPrefab.Entity)
            .Any(popup => popup.Parent is { } popups && label.Entity.IsWithin(popups));

    private static bool Near(Rect a, Rect b) =>
        a.Min.X < b.Max.X + Gap && b.Min.X < a.Max.X + Gap && a.Min.Y < b.Max.Y + Gap && b.Min.Y < a.Max.Y + Gap;

    /// <summary>Whether what is drawn over the glyph, veil upon veil, lets too little of it through to be read.</summary>
    private static bool IsHidden(List<Piece> drawn, Rect glyph, int order)
    {
        float through = 1;
        for (int i = order + 1; i < drawn.Count && through >= SeenThrough; i++)
        {
            if (drawn[i] is { Graphic: not Label } cover && cover.Area.Contains(glyph.Centre))
                through *= 1 - Math.Clamp(cover.Alpha, 0, 1);
        }

        return through < SeenThrough;
    }

    private static string Named(Label label) => $"{label.Entity} \"{string.Join(' ', label.Lines)}\"";

    private static List<Piece> Drawn() => DrawList.Graphics().ConvertAll(drawn => new Piece(drawn.Graphic,
        drawn.Alpha * drawn.Graphic.Color.A, drawn.Clip, drawn.Graphic.Entity.Box.WorldRect.Intersect(drawn.Clip)));

    private sealed record Piece(Graphic Graphic, float Alpha, Rect Clip, Rect Area);

    /// <summary>Where a label's glyphs are drawn on the screen.</summary>
    private sealed record Ink(Label Label, int Order, List<Rect> Glyphs, Rect Bounds)
    {
        public static Ink Of(Piece piece, int order)
        {
            var toWorld = piece.Graphic.Entity.LocalToWorld;
            List<Rect> glyphs = [];
            foreach (var quad in piece.Graphic.Quads)
            {
                var (from, to) = (quad.BottomLeft.Position, quad.TopRight.Position);
                var glyph = Rect.Between(Vec2.Transform(from, toWorld), Vec2.Transform(to, toWorld)).Intersect(piece.Clip);
                if (!glyph.IsEmpty)
                    glyphs.Add(glyph);
            }

            var bounds = glyphs.Count == 0 ? default
                : Rect.Between(glyphs.Aggregate(glyphs[0].Min, (min, glyph) => Vec2.Min(min, glyph.Min)),
                    glyphs.Aggregate(glyphs[0].Max, (max, glyph) => Vec2.Max(max, glyph.Max)));
            return new Ink((Label)piece.Graphic, order, glyphs, bounds);
        }
    }
}
