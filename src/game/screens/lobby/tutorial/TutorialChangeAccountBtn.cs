using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Lets a player in the first tutorial sign in to another account.</summary>
public sealed class TutorialChangeAccountBtn : BaseUI
{
    public void OnClick_ChangeAccount() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);
}
