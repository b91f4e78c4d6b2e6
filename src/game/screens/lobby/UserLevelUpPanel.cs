using Wyrmspin.Net;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Celebrates a new player level.</summary>
public sealed class UserLevelUpPanel : Component
{
    // TODO: show the level and its rewards, and run the action only when the panel closes.
    public static void Open(PacketDatas.LevelUpUserRecv recvData, Action? destroyAction) => destroyAction?.Invoke();
}
