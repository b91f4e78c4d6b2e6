namespace Wyrmspin.UI;

/// <summary>
/// Sizes its box to its content, with a margin below and limits, and can rebuild another layout when that size changes.
/// </summary>
public sealed class ContentSizeFitterCustom : SelfSizing
{
    // Layouts that depend on each other must not rebuild each other without end.
    private const int MostRebuildsPerSecond = 10;

    [Authored] public Entity? m_rebuildTarget;

    /// <summary>Which of the limits apply.</summary>
    [Authored] public SizeMinMaxFlags m_minMaxFlags;

    [Authored] public Vec2 m_minSize;
    [Authored] public Vec2 m_maxSize;

    [Authored] private float m_bottonMargin;
    private double m_nextBeginRebuildCallTime;
    private int m_rebuildCalledCount;

    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    [Flags]
    public enum SizeMinMaxFlags
    {
        None = 0,
        MinWidth = 1,
        MinHeight = 2,
        MaxWidth = 4,
        MaxHeight = 8,
    }

    [Authored] public FitMode horizontalFit { get; set => Change(ref field, value); }

    [Authored] public FitMode verticalFit { get; set => Change(ref field, value); }

    /// <summary>Room below the content, when the height is fitted.</summary>
    public void SetBottomMargin(float margin) => Change(ref m_bottonMargin, margin);

    public override bool Fits(Axis axis) => ModeOf(axis) != FitMode.Unconstrained;

    public override void Fit(Axis axis)
    {
        var content = Layout.Measure(Entity, axis) ?? default;
        float margin = axis == Axis.Vertical ? m_bottonMargin : 0;
        float length = (ModeOf(axis) == FitMode.MinSize ? content.Min : content.Preferred) + margin;

        // One write, since each change of size counts as a rebuild.
        var box = Entity.Box;
        var extra = box.ExtraSize.With(axis, length - box.AnchorSpan.Along(axis));
        box.ExtraSize = new Vec2(
            Limited(extra.X, SizeMinMaxFlags.MinWidth, m_minSize.X, SizeMinMaxFlags.MaxWidth, m_maxSize.X),
            Limited(extra.Y, SizeMinMaxFlags.MinHeight, m_minSize.Y, SizeMinMaxFlags.MaxHeight, m_maxSize.Y));
    }

    protected override void OnResized()
    {
        if (!m_rebuildTarget.Exists())
            return;

        if (Time.RealSinceStart >= m_nextBeginRebuildCallTime)
            (m_rebuildCalledCount, m_nextBeginRebuildCallTime) = (0, Time.RealSinceStart + 1);

        if (m_rebuildCalledCount++ < MostRebuildsPerSecond)
            Layout.Rebuild(m_rebuildTarget);
        else
            Log.Error("To many called rebuild");
    }

    private FitMode ModeOf(Axis axis) => axis == Axis.Horizontal ? horizontalFit : verticalFit;

    private float Limited(float length, SizeMinMaxFlags hasMin, float min, SizeMinMaxFlags hasMax, float max)
    {
        length = m_minMaxFlags.HasFlag(hasMin) ? MathF.Max(length, min) : length;
        return m_minMaxFlags.HasFlag(hasMax) ? MathF.Min(length, max) : length;
    }
}
