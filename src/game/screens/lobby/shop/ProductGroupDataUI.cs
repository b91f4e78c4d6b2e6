namespace Wyrmspin.Screens.Lobby;

/// <summary>The shop tile that the products of a group share.</summary>
public class ProductGroupDataUI : Component
{
    // TODO: show the group's products.
}
