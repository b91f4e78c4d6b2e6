namespace Wyrmspin.Shell;

/// <summary>Keeps its object over scene loads.</summary>
public sealed class NDontDestroy : Component
{
    protected override void OnFirstStep() => Entity.SurviveLoads();
}
