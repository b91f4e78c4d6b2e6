namespace Wyrmspin.Screens.Lobby;

/// <summary>The shop tile of one product.</summary>
public class ProductDataUI : Component
{
    // TODO: show the product and take the purchase.
}
