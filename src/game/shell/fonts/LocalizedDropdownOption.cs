using Wyrmspin.Tables;

namespace Wyrmspin.Shell;

/// <summary>Fills a drop-down from the string table each time it is shown, so that it follows a change of language.</summary>
public sealed class LocalizedDropdownOption : Component
{
    /// <summary>None for the drop-down on its own entity.</summary>
    [Authored] public Dropdown? m_dropdown;

    [Authored] public List<int> m_dropdownStringIDList = [];

    protected override void OnEnabled() => (m_dropdown ?? Entity.Get<Dropdown>())?.SetOptions(Texts());

    private IEnumerable<string> Texts()
    {
        foreach (int id in m_dropdownStringIDList)
        {
            if (CDT_StringManager.Instance.GetInfo(id) is { } row)
                yield return row.GetString();
            else
                Log.Error($"Not found string info. id:{id}");
        }
    }
}
