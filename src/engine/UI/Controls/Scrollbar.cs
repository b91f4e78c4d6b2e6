namespace Wyrmspin.Engine.UI;

/// <summary>Shows, and lets the player drag, the position of a scroll view.</summary>
public sealed class Scrollbar : Track
{
    private const float ShortestHandle = 0.08f;

    [Authored] private float position;
    private float grip;

    [Authored] public Signal<float> Changed { get; } = new();

    /// <summary>0 at the left or the bottom, 1 at the other end. A change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => position;
        set
        {
            float before = position;
            Follow(value, HandleShare);
            if (position != before)
                Changed.Raise(position);
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleShare { get; private set; } = ShortestHandle;

    private float HandleStart => position * (1 - HandleShare);

    /// <summary>Takes over a view's position and the share of its content that shows, without raising anything.</summary>
    public void Follow(float value, float shownShare)
    {
        (position, HandleShare) = (Maths.Clamp01(value), Math.Clamp(shownShare, ShortestHandle, 1));
        Show();
    }

    // A press on the handle holds it where it was hit; a press beside it brings its middle under the pointer.
    protected override void Grab(float share)
    {
        grip = share >= HandleStart && share <= HandleStart + HandleShare ? share - HandleStart : HandleShare / 2;
        MoveTo(share);
    }

    protected override void MoveTo(float share) => Value = Maths.InverseLerp(0, 1 - HandleShare, share - grip);

    protected override void Show() => Span(Handle, HandleStart, HandleStart + HandleShare);
}
