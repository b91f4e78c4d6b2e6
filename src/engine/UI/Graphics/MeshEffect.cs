namespace Wyrmspin.Engine.UI;

/// <summary>Rewrites the quads of the graphic beside it each time they are built.</summary>
public abstract class MeshEffect : Component
{
    /// <summary>The quads are in the graphic's own space.</summary>
    public abstract void Modify(Span<Quad> quads);

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => Refresh();

    /// <summary>Has the graphic build its quads anew.</summary>
    protected void Refresh() => Entity?.Get<Graphic>()?.Redraw();
}
