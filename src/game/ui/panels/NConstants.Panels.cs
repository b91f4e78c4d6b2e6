/*
 * Holds the notice template, which must be set before NoticePanel.Show instantiates it.
 */
using Wyrmspin.UI;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public NoticePanel NoticePanel = null!;
    }
}
