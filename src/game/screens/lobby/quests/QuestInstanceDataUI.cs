using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

// TODO: the other keys and the reward.
/// <summary>Shows a quest.</summary>
public sealed class QuestInstanceDataUI : BaseDataUI<QuestInstanceDataUI, QuestInstance>
{
    [Authored] public ItemInstanceDataUI? rewardDataUI;

    public enum TextType
    {
        Prograss = 3,
    }

    public override GetValueEvent<float>? GetSliderValue(Enum type) =>
        () => Data is null ? 0 : (float)Data.packetData.progress / Data.QuestConditionValue;
}
