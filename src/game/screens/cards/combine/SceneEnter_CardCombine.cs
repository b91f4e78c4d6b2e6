using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: choose the goal and the materials.
/// <summary>The lobby page on which spare dragons are combined into a new one.</summary>
public sealed class SceneEnter_CardCombine : BasicUIPanel
{
    [Authored] public Entity myInventoryParent = null!;

    public bool OnDataUI_IsActive_Inventory(CardInstanceDataUI dataui) => dataui.Data is not null;

    public bool OnRefreshDataUI_Inventory(CardInstanceDataUI dataui) => true;

    public void OnClickDataUI_Inventory(CardInstanceDataUI dataui, string? command) { }
}
