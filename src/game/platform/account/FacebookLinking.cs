using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Platform;

/// <summary>The way from a screen that lists friends to an account that Facebook signs in to.</summary>
public static class FacebookLinking
{
    private const int AlreadyLinkedString = 4090;

    /// <summary>Signs in again with Facebook, or first links this account to it.</summary>
    public static void SignInOrLink()
    {
        if (FacebookService.IsSignIn)
            SignInAgainWithFacebook();
        else
            FacebookService.SignIn((platform, key, token, _, _) => Link(platform, key, token));
    }

    /// <summary>Shares the game once Facebook is how the player signs in; until then it links first.</summary>
    public static void Invite()
    {
        if (SettingManager.LoginPlatform == PlatformType.Facebook)
            FacebookService.Share();
        else
            SignInOrLink();
    }

    // Left signed in after a failure, the next press would take Facebook for linked and enter an empty account.
    private static void Link(PlatformType platform, string key, string token) =>
        NSession.CoSend(new LinkAccountSend(platform, key, token).OnFail(FacebookService.SignOut).OnReply(reply =>
        {
            if (reply.result != LinkAccountResult.OK)
            {
                NoticePanel.Show(AlreadyLinkedString);
                FacebookService.SignOut();
                return;
            }

            if (AppleService.IsSignIn)
                AppleService.SignOut();
            if (GooglePlayService.IsSignIn)
                GooglePlayService.SignOut();
            SignInAgainWithFacebook();
        }));

    private static void SignInAgainWithFacebook()
    {
        (SettingManager.LoginPlatform, SettingManager.RefreshToken) = (PlatformType.Facebook, "");
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
    }
}
