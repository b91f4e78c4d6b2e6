using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: draw the entries and hand out their rewards.
/// <summary>The collection: every dragon of the game.</summary>
public sealed class CardDictionaryPanel : BasicUIPanel
{
    [Authored] public Entity listParent = null!;
    [Authored] public List<Toggle> MaskToggles = [];

    public bool OnDataUI_IsActive_Inventory(CardInstanceDataUI dataui) => dataui.Data is not null;

    public bool OnRefreshDataUI_Inventory(CardInstanceDataUI dataui) => true;

    public void OnClickDataUI_Inventory(CardInstanceDataUI dataui, string? command) { }
}
