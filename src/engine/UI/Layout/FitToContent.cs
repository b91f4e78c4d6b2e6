namespace Wyrmspin.Engine.UI;

/// <summary>Gives its entity the preferred size of the label or group beside it.</summary>
public sealed class FitToContent : SelfSizing
{
    [Authored] public bool Width { get; set => Change(ref field, value); }

    [Authored] public bool Height { get; set => Change(ref field, value); }

    public override bool Fits(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    public override void Fit(Axis axis) => Entity.Box.SetSize(axis, Layout.Measure(Entity, axis)?.Preferred ?? 0);
}
