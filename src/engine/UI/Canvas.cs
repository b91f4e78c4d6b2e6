namespace Wyrmspin.Engine.UI;

/// <summary>
/// The root of a UI. It covers the screen, so that world positions below it are screen units, and it is drawn over all cameras.
/// Canvases do not nest; of several, the one enabled last lies on top.
/// </summary>
public sealed class Canvas : Component
{
    internal static List<Canvas> Shown { get; } = [];

    internal void Fit()
    {
        float scale = Entity.Get<CanvasScaler>()?.Scale ?? 1;
        var middle = new Vec2(0.5f);
        Entity.Box.Set(middle, middle, middle, Vec2.Zero, Screen.Size / scale);
        Entity.Position = (Screen.Size / 2).WithZ(0);
        Entity.WorldScale = new Vec3(scale);
    }

    protected override void OnCreated() => Fit();

    protected override void OnEnabled()
    {
        if (Entity.Parent?.GetAbove<Canvas>() is null)
            Shown.Add(this);
        else
            Log.Error($"{this} lies inside another canvas.");
    }

    protected override void OnDisabled() => Shown.Remove(this);
}
