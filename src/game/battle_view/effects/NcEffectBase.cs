namespace Wyrmspin.BattleView;

/// <summary>
/// An effect component. It keeps time by the game's clock, or by a running <see cref="NZeroTimeUpdater"/> above it.
/// </summary>
public abstract class NcEffectBase : Component
{
    private const double FirstMoment = 0.000001;

    protected NZeroTimeUpdater? m_ZeroTimeUpdater;

    public NZeroTimeUpdater? ZeroTimeUpdater { get => m_ZeroTimeUpdater; set => m_ZeroTimeUpdater = value; }

    private NZeroTimeUpdater? RunningUpdater =>
        m_ZeroTimeUpdater.IfExists() is { m_ZeroTimeActive: true } updater ? updater : null;

    public double GetEngineTime() => RunningUpdater switch
    {
        null => Time.Scaled == 0 ? FirstMoment : Time.Scaled,
        { m_ForceActive: true } => Time.Unscaled,
        _ => 0,
    };

    public float GetEngineDeltaTime() => RunningUpdater?.Scaled(Time.UnscaledDelta) ?? Time.Delta;

    public virtual void ResetStartTime() { }
}

/// <summary>An effect component that changes its effect over time.</summary>
public abstract class NcEffectBehaviour : NcEffectBase;
