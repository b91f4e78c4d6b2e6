using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>Tells the player that a price is out of reach, with an offer where the shop has one.</summary>
internal static class Shortage
{
    private const int CoinsString = 423, ItemString = 4067;
    private const int CoinTab = 1;

    private static bool CoinsAreOnSale =>
        SceneEnter_Shop.Instance.IfExists()?.StoreToggleList.ElementAtOrDefault(CoinTab)?.Entity.ActiveSelf == true;

    /// <param name="afterOffer">Runs when the offer has closed, since it may have been taken.</param>
    public static void Report(ItemEnum item, long price, Action? afterOffer = null)
    {
        var (panels, held) = (NConstants.sm_Instance.panels, NUserManager.sm_Instance.Item(item));
        var template = item switch
        {
            ItemEnum.Coin when CoinsAreOnSale => panels.NeedResourcePanel_Coin,
            ItemEnum.Spin => panels.NeedResourcePanel_Spin,
            ItemEnum.Gem => panels.NeedResourcePanel_Gem,
            _ => null,
        };
        if (template is null)
        {
            SceneGUIManager.Instantiate(panels.NoticePanel)
                .Init(item == ItemEnum.Coin ? CoinsString : ItemString, held.ItemData?.NameString?.GetString() ?? "");
            return;
        }

        var offer = SceneGUIManager.Instantiate(template);
        offer.onDestroy = afterOffer;
        if (item == ItemEnum.Spin)
            offer.CheckResource(item);
        else
            offer.CheckResource(item, price - held.Count);
    }
}
