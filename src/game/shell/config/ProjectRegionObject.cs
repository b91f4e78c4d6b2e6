/*
 * Maps the configured project region to a flag and activates the target if the authored mask holds
 * it, at creation and again on each UpdateObjectActive call.
 */
namespace Wyrmspin.Shell;

[Flags]
public enum ProjectRegionSelection
{
    None = 0,
    Global = 1,
    Korea = 2,
    All = Global | Korea,
}

/// <summary>Shows its target, by default its own object, only in some regions.</summary>
public sealed class ProjectRegionObject : Component
{
    [Authored] public ProjectRegionSelection region = ProjectRegionSelection.All;
    [Authored] public Entity? m_target;

    public void UpdateObjectActive()
    {
        m_target = m_target.IfExists() ?? Entity;
        // HasFlag needs both bits of All, so an unlisted region shows only targets set to All;
        // None hides the target everywhere.
        m_target.SetActive(region.HasFlag(ConfigManager.Config.projectRegion switch
        {
            ProjectRegionType.Global => ProjectRegionSelection.Global,
            ProjectRegionType.Korea => ProjectRegionSelection.Korea,
            _ => ProjectRegionSelection.All,
        }));
    }

    protected override void OnCreated() => UpdateObjectActive();
}
