using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The way to the shop's tabs and to the buttons of its products.</summary>
internal static class ShopSteps
{
    /// <summary>The buy button of a product's tile.</summary>
    public static string TileOf(int productId) => $"Product{productId}/Buy";

    extension(Player player)
    {
        /// <summary>Goes to the shop's page and chooses one of its tabs, by the name it has on the tab's button.</summary>
        public void OpenShopTab(string tab)
        {
            player.GoTo(LobbyPage.Shop);
            player.Press($"Shop{tab}Tab");
            player.Wait(0.3);
        }
    }
}
