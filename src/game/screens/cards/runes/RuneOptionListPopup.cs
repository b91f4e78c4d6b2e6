/*
 * Fills a scrolling list with the skills of one option group. Init may be called again for another
 * group, and it hands the same pool of rows to SetDataUIList each time.
 */
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>Lists the options that a rune's slot can roll.</summary>
public sealed class RuneOptionListPopup : BasicUIPanel
{
    /// <summary>The rows are made beside it.</summary>
    [Authored] public SkillDataUI m_itemPrefab = null!;

    [Authored] public ScrollView? m_scrollRect;

    private readonly List<SkillDataUI> m_itemPool = [];

    public void Init(int runeAddOptionGroupID)
    {
        // Sets the scroll position anew, since an earlier list may have left it elsewhere.
        if (m_scrollRect is null)
            Log.Info("Not found m_scrollRect");
        else
            m_scrollRect.VerticalPosition = 1;

        // An unknown group gives an empty list instead of failing.
        var options = CDT_RuneAddOptionDataManager.Instance.GetInfoGroup(runeAddOptionGroupID) ?? [];
        SceneGUIManager.SetDataUIList<SkillDataUI, DT_SkillData_Info>(
            m_itemPool, [.. options.Select(option => option.SkillData_Info)], m_itemPrefab);
    }

    public void SetActive(bool active) => Entity.SetActive(active);

    public void OnClick_CloseButton() => ClosePanel();
}
