using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.UI;
using BattleType = Wyrmspin.Battle.NBattleGameManager.BattleTypeEnum;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// Lets a player in the first tutorial sign in to another account. It stands above every panel, so it steps aside for the boss's
/// battle and for the screens over the lobby, the chests and the dragon's page among them, whose controls could lie under it.
/// </summary>
public sealed class TutorialChangeAccountBtn : BaseUI
{
    public void OnClick_ChangeAccount() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    // Each frame, as the chest's reveal stops the game's time.
    protected override void OnFrame()
    {
        bool isInLobby = NBattleGameManager.BattleType is BattleType.Wave or BattleType.None && !ChestOpenPanel.Instance.Exists()
            && SceneGUIManager.Instance?.UIPanelStack.Exists(panel => panel.Exists() && panel.Entity.ActiveInScene) != true;
        foreach (var part in Entity.Children)
            part.SetActive(isInLobby);
    }
}
