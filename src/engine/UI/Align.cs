namespace Wyrmspin.Engine.UI;

/// <summary>Where something sits in a rectangle that is larger than it needs.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class Alignments
{
    extension(Align align)
    {
        /// <summary>The place as a point of the rectangle, 0..1 from its bottom left: an anchor or a pivot.</summary>
        public Vec2 Point => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
    }

    extension(Vec2 vector)
    {
        public float Along(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vec2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
    }
}
