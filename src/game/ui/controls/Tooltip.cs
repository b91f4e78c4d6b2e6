namespace Wyrmspin.UI;

/// <summary>A bubble that can be put above another element.</summary>
public sealed class Tooltip : Component
{
    /// <summary>None for the box of its own entity.</summary>
    [Authored] public Box? myRectTransform;

    /// <summary>With centred pivots, this puts its bottom edge on the target's top edge.</summary>
    public void LookAtTarget(Entity target)
    {
        float heights = target.Box.Size.Y * target.WorldScale.Y + (myRectTransform ?? Entity.Box).Size.Y * Entity.WorldScale.Y;
        Entity.Position = target.Position + Vec3.Up * heights / 2;
    }

    public void Toggle() => Entity.SetActive(!Entity.ActiveSelf);
}
