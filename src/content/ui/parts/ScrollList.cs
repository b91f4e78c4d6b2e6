namespace Wyrmspin.Content.UI;

/// <summary>A scrolling list of the kit. It shows its empty state for as long as none of its rows is active.</summary>
public sealed class ScrollList : Component
{
    [Authored] public ScrollView View { get; internal set; } = null!;

    /// <summary>The parent of the rows.</summary>
    public Entity Content => View.Content!;

    [Authored] public Entity? EmptyState { get; internal set; }

    protected override void OnLateFrame() => EmptyState?.SetActive(!HasRows());

    private bool HasRows()
    {
        for (int i = 0; i < Content.Children.Count; i++)
        {
            if (Content.Children[i].ActiveSelf)
                return true;
        }

        return false;
    }
}
