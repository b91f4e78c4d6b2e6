using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: the worlds and the stage's rewards.
public sealed class WaveCampaignInfoPanel : BasicUIPanel
{
    public enum DisplayType
    {
        StageUp,
        Info,
    }

    public static WaveCampaignInfoPanel? Instance { get; private set; }

    public void Init(DisplayType displayType, Action? onCloseAction) { }

    protected override void OnCreated() => Instance = this;
}
