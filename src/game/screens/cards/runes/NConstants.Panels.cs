/*
 * Adds the two rune panels to PanelStruct; both are null until something assigns them.
 */
using Wyrmspin.Screens.Cards;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public RuneInfoPopup RuneInfoPopup = null!;
        public RuneUpgradePanel RuneUpgradePanel = null!;
    }
}
