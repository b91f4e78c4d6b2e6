using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: list the box's dragons with their chances.
/// <summary>What a random box may give, and how likely each is. It lives inside the confirmation popup.</summary>
public sealed class ItemRateInfoPopup : BasicUIPanel
{
    public void SetActive(bool active) => Entity.SetActive(active);

    public void Init(DT_ProductData_Info product) { }
}
