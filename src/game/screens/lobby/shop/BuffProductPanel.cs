using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: show both tiles and sell them.
/// <summary>Offers the two coin buffs.</summary>
public sealed class BuffProductPanel : BasicUIPanel
{
    public void Init(ProductDataUI gemBuff, ProductDataUI adBuff) { }
}
