/*
 * Holds the panel references of the lobby's shop; two fields share BuyProdectPanel and four share
 * NeedResourcePanel, so the field, not the type, tells such panels apart.
 */
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public BuffProductPanel BuffProductPanel = null!;
        public BuyProdectPanel BuyProdectPanel = null!, DragonAddProductPopup = null!;
        public MainVideoRewardPopup MainVideoRewardPopup = null!;
        public NeedResourcePanel NeedResourcePanel_Coin = null!, NeedResourcePanel_Gem = null!, NeedResourcePanel_Spin = null!;
        public NeedResourcePanel NeedResourcePanel_ArenaTicket = null!;
        public SelectTokenPanel SelectTokenPanel = null!;
    }
}
