using Wyrmspin.Slot;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public AwayWaveTimeRewardPanel AwayWaveTimeRewardPanel = null!;
        public WaveTimeRewardPopup WaveTimeRewardPopup = null!;

        /// <summary>Nothing opens it, so it has no template.</summary>
        public SlotmachineUpgradePanel? SlotmachineUpgradePanel;
    }
}
