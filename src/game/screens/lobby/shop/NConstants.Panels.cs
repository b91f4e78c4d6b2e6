using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public BuffProductPanel BuffProductPanel = null!;
        public MainVideoRewardPopup MainVideoRewardPopup = null!;
        public SelectTokenPanel SelectTokenPanel = null!;
    }
}
