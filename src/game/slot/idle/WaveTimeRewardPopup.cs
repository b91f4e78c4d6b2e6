using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Slot;

/// <summary>The banner that lists what a collect has brought. It closes as soon as it has finished opening.</summary>
public sealed class WaveTimeRewardPopup : BasicUIPanel
{
    /// <summary>The template for each kind of reward.</summary>
    [Authored] public ItemInstanceDataUI goldRewardUI = null!;

    public void Init(long goldReward, long expReward, long dustyReward)
    {
        (ItemEnum, long)[] gains = [(ItemEnum.Coin, goldReward), (ItemEnum.Exp, expReward), (ItemEnum.RuneDusty, dustyReward)];
        foreach (var (item, count) in gains)
        {
            if (count != 0)
                goldRewardUI.ShowCopy((long)item, count);
        }
    }

    public override void OnNotify_Opened() => ClosePanel();
}
