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

    // The banner only tells of a collect, so it slips under the panels already open over the lobby, an event's among them;
    // one that opens later comes over it anyway.
    protected override void OnCreated()
    {
        if (Entity.Parent?.Children.FirstOrDefault(IsOpenPanel) is { } lowest && lowest.SiblingIndex < Entity.SiblingIndex)
            Entity.SiblingIndex = lowest.SiblingIndex;
    }

    private bool IsOpenPanel(Entity sibling) =>
        sibling != Entity && sibling.ActiveSelf && sibling.Get<BasicUIPanel>() is { } panel and not SceneEnterMainPanel
        && sibling.Get<TransformSiblingSetTop>() is null;
}
