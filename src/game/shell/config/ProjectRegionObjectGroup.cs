namespace Wyrmspin.Shell;

/// <summary>Applies the region rule also to members that start inactive and so would never apply it themselves.</summary>
public sealed class ProjectRegionObjectGroup : Component
{
    [Authored] public List<ProjectRegionObject?> m_list = [];

    protected override void OnCreated()
    {
        foreach (var (index, member) in m_list.Index())
        {
            if (member.Exists())
                member.UpdateObjectActive();
            else
                Log.Error($"[ProjectRegionObjectGroup] Empty member index:{index}");
        }
    }
}
