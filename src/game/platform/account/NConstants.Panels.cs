/*
 * Adds the sanction and withdrawal panels to the shared PanelStruct, to be assigned before use.
 */
using Wyrmspin.Platform;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public SanctionPanel SanctionPanel = null!;
        public WithdrawalPopup WithdrawalPopup = null!;
    }
}
