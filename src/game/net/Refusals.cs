using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Net;

/// <summary>Tells the player why the server said no, in the words that the constant table has for the error key.</summary>
internal static class Refusals
{
    /// <summary>The login shows the sanction's own panel.</summary>
    private const string Sanctioned = "account_usage_sanctions";

    /// <summary>The screen that asked offers to link the account.</summary>
    private const string NotLinked = "NOT_FACEBOOK_LINK";

    public static bool IsRefusal(RecvPacket packet) => packet.result != "ok" || packet.message == NotLinked;

    /// <summary>
    /// Opens the key's popup, or the way back to the title if play cannot go on. An unlisted key shows nothing.
    /// </summary>
    public static void Show(string key)
    {
        if (key == NotLinked)
            return;

        int stringId = key == Sanctioned ? 0 : ReadMessages().GetValueOrDefault(key);
        if (CDT_ConstantManager.Get(ConstantType.NETWORK_RESTART).StringValues.Contains(key))
            NetworkingNoticePanel.Instance.IfExists()?.SetState(NetworkingNoticePanel.StateType.ReturnToTitle, stringId);
        else if (stringId != 0)
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(stringId);
    }

    // Not kept: the login's first refusals come before the downloaded tables are laid over the built-in ones.
    private static Dictionary<string, int> ReadMessages() => CDT_ConstantManager.Get(ConstantType.NETWORK_MESSAGES).IntValues
        .Select(id => CDT_ConstantManager.Instance.Require(id))
        .ToDictionary(row => row.StringValues[0], row => row.IntValues[0]);
}
