namespace Wyrmspin.Engine.UI;

/// <summary>A value between two ends: a progress bar, or with a handle a control.</summary>
public sealed class Slider : Track
{
    [Authored] private float current;

    [Authored] public Signal<float> Changed { get; } = new();

    /// <summary>
    /// Stretched over the filled share of its parent; an image with a fill of its own gets that amount instead.
    /// </summary>
    [Authored] public Entity? Fill { get; set; }

    [Authored] public bool WholeNumbers { get; set; }

    [Authored] public float Min { get; set => MoveEnd(ref field, value); }

    [Authored] public float Max { get; set => MoveEnd(ref field, value); } = 1;

    /// <summary>Kept between the ends. A change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before)
                Changed.Raise(current);
        }
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float Share => Maths.InverseLerp(Min, Max, current);

    public void SetSilently(float value)
    {
        // A share of nothing (0 / 0) shows as an empty bar.
        current = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Show();
    }

    protected override void MoveTo(float share) => Value = Maths.Lerp(Min, Max, share);

    protected override void Show()
    {
        if (Fill?.Get<Image>() is { Fill: not ImageFill.None } image)
            image.FillAmount = Share;
        else
            Span(Fill, 0, Share);
        Span(Handle, Share, Share);
    }

    private void MoveEnd(ref float end, float value)
    {
        end = value;
        Value = current;
    }
}
