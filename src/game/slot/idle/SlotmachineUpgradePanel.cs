using Wyrmspin.BattleView;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Slot;

/// <summary>Presents the machine of a new stage. Closing it finishes the battle's result.</summary>
public sealed class SlotmachineUpgradePanel : BasicUIPanel
{
    [Authored] public Entity machineParent = null!;

    public void Init() =>
        NUserManager.sm_Instance.CampaignWaveData.DTData.GetSlotMachineData()?.GetSlotmachineIcon()?.Copy(machineParent);

    public override void OnNotify_Close()
    {
        SceneBattleMainPanel.Instance.IfExists()?.OnClick_BtnFinish();
        base.OnNotify_Close();
    }
}
