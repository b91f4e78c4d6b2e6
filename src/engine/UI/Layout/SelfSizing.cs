namespace Wyrmspin.Engine.UI;

/// <summary>Sets its own entity's size during the layout. A group above it takes that size as given.</summary>
public abstract class SelfSizing : LayoutComponent
{
    public abstract bool Fits(Axis axis);

    /// <summary>Called for each axis that it <see cref="Fits"/>, the horizontal one first.</summary>
    public abstract void Fit(Axis axis);
}
