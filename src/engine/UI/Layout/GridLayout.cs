/*
 * Lays children out in equal cells, with the column count, unless set, taken from the entity's
 * present width. Row counts and heights follow from it, so widths must be settled first, as Layout
 * does.
 */
namespace Wyrmspin.Engine.UI;

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vec2 CellSize { get; set => Change(ref field, value); } = new(100);

    [Authored] public Vec2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as the width holds.</summary>
    [Authored] public int Columns { get; set => Change(ref field, value); }

    /// <summary>Puts a last row that is not full under the middle of the others.</summary>
    [Authored] public bool CentresLastRow { get; set => Change(ref field, value); }

    /// <summary>
    /// Cells need one gap fewer than their number, hence the added gap: room 320, cells of 100 and
    /// gaps of 10 give 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max((int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / Pitch.X), 1);

    private Vec2 Pitch => CellSize + Spacing;

    protected override Extent Measure(List<Entity> members, Axis axis)
    {
        float length = LengthOf(members.Count, axis) + PaddingAlong(axis);
        return new Extent(length, length);
    }

    protected override void Arrange(List<Entity> children, Axis axis)
    {
        int columns = ColumnCount;
        float start = StartOf(LengthOf(children.Count, axis), axis);
        for (int i = 0; i < children.Count; i++)
        {
            float cell = axis == Axis.Horizontal ? i % columns + Indent(i - i % columns, children.Count, columns) : i / columns;
            Place(children[i], axis, start + cell * Pitch.Along(axis), CellSize.Along(axis));
        }
    }

    /// <summary>
    /// Counted in cells: 7 children in 3 columns leave 2 places empty in the row starting at 6,
    /// which shifts by 1. A lone first row needs none, as StartOf already aligns its actual length.
    /// </summary>
    private float Indent(int firstOfRow, int count, int columns) =>
        CentresLastRow && firstOfRow > 0 ? Math.Max(0, firstOfRow + columns - count) / 2f : 0;

    private float LengthOf(int count, Axis axis)
    {
        int cells = axis == Axis.Horizontal ? Math.Min(count, ColumnCount) : (count + ColumnCount - 1) / ColumnCount;
        return cells == 0 ? 0 : cells * Pitch.Along(axis) - Spacing.Along(axis);
    }
}
