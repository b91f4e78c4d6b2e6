using Wyrmspin.Net;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Celebrates a new player level. Its rewards are already in the inventory.</summary>
public sealed class UserLevelUpPanel : BasicUIPanel
{
    /// <summary>The template of a reward.</summary>
    [Authored] public ItemInstanceDataUI prefap = null!;

    /// <summary>Says that the level came alone, so that a level without rewards does not leave an empty banner.</summary>
    [Authored] public Entity levelOnly = null!;

    private Action? destroyAction;

    public PacketDatas.LevelUpUserRecv? recvData { get; private set; }

    /// <param name="destroyAction">Runs when the panel has closed.</param>
    public void Init(PacketDatas.LevelUpUserRecv recvData, Action? destroyAction)
    {
        (this.recvData, this.destroyAction) = (recvData, destroyAction);
        SceneGUIManager.SetDataUIList([], recvData.rewards.ConvertAll(reward => new NItemInstance(reward)), prefap);
        levelOnly.SetActive(recvData.rewards.Count == 0);
    }

    public override void OnNotify_Close()
    {
        base.OnNotify_Close();
        destroyAction?.Invoke();
    }
}
