/*
 * Asks the server to delete the current user's account, and only when the reply arrives forgets
 * the last user's key and returns to the title to change account.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Platform;

/// <summary>The last question before an account is deleted.</summary>
public sealed class WithdrawalPopup : BasicUIPanel
{
    public void OnClickButton_Withdrawal() =>
        NSession.CoSend(new PacketDatas.WithdrawalSend(NUserManager.sm_Instance.ukey).OnReply(_ => Leave()));

    private static void Leave()
    {
        SettingManager.LastUserUkey = "";
        NSession.sm_Instance.ReturnToTitle(changeAccount: true);
    }
}
