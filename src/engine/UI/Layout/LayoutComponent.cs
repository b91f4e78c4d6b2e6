namespace Wyrmspin.Engine.UI;

/// <summary>A component whose presence and settings bear on the layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnabled() => Layout.MarkDirty(Entity);

    protected override void OnDisabled() => Layout.MarkDirty(Entity);

    /// <summary>Stores a setting and, if it is new, asks for a rebuild.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsRunning)
            Layout.MarkDirty(Entity);
    }
}
