using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.UI;
using BattleType = Wyrmspin.Battle.NBattleGameManager.BattleTypeEnum;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Lets a player in the first tutorial sign in to another account. It steps aside for the boss's battle.</summary>
public sealed class TutorialChangeAccountBtn : BaseUI
{
    public void OnClick_ChangeAccount() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    protected override void OnFixedStep()
    {
        bool isInLobby = NBattleGameManager.BattleType is BattleType.Wave or BattleType.None;
        foreach (var part in Entity.Children)
            part.SetActive(isInLobby);
    }
}
