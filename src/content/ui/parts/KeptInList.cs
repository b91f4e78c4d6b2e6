namespace Wyrmspin.Content.UI;

/// <summary>
/// Moves a piece wider than its cell sideways, as little as it takes, to keep it within the cells' room of the list that it is
/// shown in: clear of the list's sides and of its scroll bar, whichever column the cell is in.
/// </summary>
public sealed class KeptInList : Component
{
    private float? placed;

    protected override void OnLateFrame()
    {
        if (Entity.GetAbove<ScrollView>() is not { } list || Entity.Parent is not { } parent)
            return;

        var box = Entity.Box;
        placed ??= box.AnchoredPosition.X;
        float scale = parent.WorldScale.X, nudged = (box.AnchoredPosition.X - placed.Value) * scale;
        var (at, room) = (box.WorldRect, list.View.WorldRect);
        float side = Kit.ListSide * list.Entity.WorldScale.X;
        var (left, right) = (at.Min.X - nudged, at.Max.X - nudged);
        float shift = MathF.Max(room.Min.X + side - left, 0) + MathF.Min(room.Max.X - side - right, 0);
        box.AnchoredPosition = box.AnchoredPosition with { X = placed.Value + shift / scale };
    }
}
