/*
 * Adds the news popup to the panels that NConstants holds.
 */
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public NewsPopup NewsPopup = null!;
    }
}
