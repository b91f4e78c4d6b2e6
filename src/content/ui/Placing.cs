namespace Wyrmspin.Content.UI;

/// <summary>Places an entity, or a component's entity, in its parent. Every call gives its subject back, so they chain.</summary>
public static class Placing
{
    extension<T>(T piece) where T : EngineObject
    {
        public T Named(string name) => Change(piece, entity => entity.Name = name);

        public T Hidden() => Change(piece, entity => entity.SetActive(false));

        /// <summary>Gives it the tag by which a tutorial finds it.</summary>
        public T Tagged(string tag) => Change(piece, entity => entity.Tag = tag);

        public T Sized(float width, float height) => piece.Wide(width).High(height);

        public T Sized(float side) => piece.Sized(side, side);

        public T Wide(float width) => Change(piece, entity => SetLength(entity.Box, Axis.Horizontal, width));

        public T High(float height) => Change(piece, entity => SetLength(entity.Box, Axis.Vertical, height));

        /// <summary>Stretches it over its parent, less the margins.</summary>
        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            Change(piece, entity => entity.Box.Fill(new Insets(left, top, right, bottom)));

        /// <summary>Stretches it over its parent, less one margin all round.</summary>
        public T Inset(float margin) => piece.Fill(margin, margin, margin, margin);

        /// <summary>
        /// Pins it, at its present size, to a side or corner. From an edge <paramref name="x"/> and <paramref name="y"/> count
        /// inward, from the middle to the right and up. What is stretched along that side stays stretched.
        /// </summary>
        public T At(Align place, float x = 0, float y = 0) => Change(piece, entity =>
        {
            Pin(entity.Box, Axis.Horizontal, place.Point.X, x);
            Pin(entity.Box, Axis.Vertical, place.Point.Y, y);
        });

        public T Centred(float x = 0, float y = 0) => piece.At(Align.Centre, x, y);

        public T AtTop(float margin = 0, float x = 0) => piece.At(Align.Top, x, margin);

        public T AtBottom(float margin = 0, float x = 0) => piece.At(Align.Bottom, x, margin);

        public T AtLeft(float margin = 0, float y = 0) => piece.At(Align.Left, margin, y);

        public T AtRight(float margin = 0, float y = 0) => piece.At(Align.Right, margin, y);

        /// <summary>
        /// A band of a height along the parent's top, as wide as the parent less <paramref name="sides"/> on each.
        /// </summary>
        public T AcrossTop(float height, float margin = 0, float sides = 0) => Across(piece, 1, height, -margin, sides);

        public T AcrossBottom(float height, float margin = 0, float sides = 0) => Across(piece, 0, height, margin, sides);

        /// <summary>In a row or column it takes a share of the spare room.</summary>
        public T Flexible(float weight = 1) => Change(piece, entity =>
        {
            var wish = entity.Get<LayoutElement>() ?? entity.Add<LayoutElement>();
            if (entity.Parent?.Get<VerticalLayout>() is null)
                (wish.PreferredWidth, wish.FlexibleWidth) = (0, weight);
            else
                (wish.PreferredHeight, wish.FlexibleHeight) = (0, weight);
        });

        /// <summary>The row, column or grid around it leaves it where it is put.</summary>
        public T Floating() =>
            Change(piece, entity => (entity.Get<LayoutElement>() ?? entity.Add<LayoutElement>()).Ignored = true);
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color, float alpha = 1)
        {
            graphic.Color = color with { A = color.A * alpha };
            return graphic;
        }

        /// <summary>Stops the pointer, which the kit's plain pictures and labels do not.</summary>
        public T Solid()
        {
            graphic.TakesHits = true;
            return graphic;
        }
    }

    internal static T Change<T>(T piece, Action<Entity> change) where T : EngineObject
    {
        change(piece as Entity ?? (piece as Component)?.Entity ?? throw new ArgumentException($"{piece} has no entity."));
        return piece;
    }

    // A template's root has no size until it is copied onto the canvas, so a length must not depend on what the anchors span now.
    private static void SetLength(Box box, Axis axis, float length)
    {
        float anchor = Vec2.Lerp(box.AnchorMin, box.AnchorMax, box.Pivot).Along(axis);
        box.Set(box.AnchorMin.With(axis, anchor), box.AnchorMax.With(axis, anchor), box.Pivot, box.AnchoredPosition,
            box.ExtraSize.With(axis, length));
    }

    private static void Pin(Box box, Axis axis, float point, float offset)
    {
        if (point != 0.5f || box.AnchorMin.Along(axis) == box.AnchorMax.Along(axis))
        {
            box.Set(box.AnchorMin.With(axis, point), box.AnchorMax.With(axis, point), box.Pivot.With(axis, point),
                box.AnchoredPosition, box.ExtraSize.With(axis, box.Size.Along(axis)));
        }

        box.AnchoredPosition = box.AnchoredPosition.With(axis, point == 1 ? -offset : offset);
    }

    private static T Across<T>(T piece, float edge, float height, float y, float sides) where T : EngineObject =>
        Change(piece, entity => entity.Box.Set(
            new Vec2(0, edge), new Vec2(1, edge), new Vec2(0.5f, edge), new Vec2(0, y), new Vec2(-2 * sides, height)));
}
