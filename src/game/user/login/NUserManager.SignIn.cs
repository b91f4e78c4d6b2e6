/*
 * Gets the session its access token. SignIn first tries the stored refresh token; if that fails,
 * it forgets the token, has RenewRefreshToken earn a new one with the account that ChooseAccount
 * picks, and asks again. The refresh token passes between these steps through
 * SettingManager.RefreshToken. Either authorization ends in OnAuthorized, which fills NSession and
 * the login state.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

// A platform's account earns a refresh token, which is stored and earns an access token at each login.
public sealed partial class NUserManager
{
    private const string TokenFailure = "Please restart the game. (TokenSend Fail)";

    /// <summary>The account of the last token request. A login with a stored refresh token makes none.</summary>
    public PlatformType mainPlatformType;

    public string mainPlatformKey = "";
    public string mainOauthToken = "";

    /// <summary>Gets every token reply. After one that tells of a sanction the login ends, and the rest is up to this.</summary>
    public Action<TokenRecv>? OnReceiveToken;

    /// <summary>Asks why the account is barred, and shows it.</summary>
    public void CheckSanction() =>
        NSession.CoSend(new GetSanctionSend(mainPlatformType, mainPlatformKey).OnReply(ShowSanction), showNetNotice: false);

    public void RequestWithdrawal() =>
        NSession.CoSend(new PlatformWithdrawalSend(mainPlatformType, mainPlatformKey, mainOauthToken));

    private static void ShowSanction(GetSanctionRecv sanction) =>
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.SanctionPanel).Init(sanction);

    /// <summary>
    /// Reads the refresh token at the moment of the call, so the second try needs a new request:
    /// the first one holds the token that failed.
    /// </summary>
    private static AuthSend NewAuthRequest() => new(SettingManager.RefreshToken, NSession.sm_Instance.PushToken);

    private IEnumerator SignIn()
    {
        if (SettingManager.RefreshToken != "")
        {
            // Ask, not Demand: a failure here must lead on to the renewal instead of ending the
            // login.
            var withStoredToken = Ask(NewAuthRequest(), OnAuthorized);
            yield return withStoredToken;

            if (withStoredToken.IsSuccess)
                yield break;

            SettingManager.RefreshToken = "";
        }

        yield return RenewRefreshToken();
        yield return Demand(NewAuthRequest(), OnAuthorized, TokenFailure);
    }

    private IEnumerator RenewRefreshToken()
    {
        // Must come first, as it fills the three account fields that the request below is built
        // from.
        ChooseAccount();
        var isSanction = false;
        var request = new TokenSend(Market, mainPlatformType, mainPlatformKey, mainOauthToken, NSession.sm_Instance.PushToken, 0);
        yield return Demand(request, OnToken, TokenFailure);

        // A reply that tells of a sanction still counts as a success for Demand, so without this
        // stop the login would go on to authorize.
        if (isSanction)
            yield return EndLogin();

        void OnToken(TokenRecv reply)
        {
            (SettingManager.RefreshToken, isSanction) = (reply.RefreshToken, reply.IsSanction);
            OnReceiveToken?.Invoke(reply);
        }
    }

    /// <summary>
    /// Type, key and token are set together, so they belong to one account. A platform outside the
    /// four listed becomes Guest with an empty key.
    /// </summary>
    private void ChooseAccount()
    {
        var platform = SettingManager.LoginPlatform;
        if (platform == PlatformType.Guest)
            SettingManager.IsGuestLogin = true;

        (mainPlatformType, mainPlatformKey, mainOauthToken) = platform switch
        {
            PlatformType.Guest => (platform, SettingManager.GuestPlatformKey, ""),
            PlatformType.Apple => (platform, AppleService.GetPlayerUKey(), AppleService.GetPlayerIdToken()),
            PlatformType.GooglePlay => (platform, GooglePlayService.GetPlayerUKey(), GooglePlayService.authCodeString),
            PlatformType.Facebook => (platform, FacebookService.fbId, FacebookService.aTokenString),
            _ => (PlatformType.Guest, "", ""),
        };
    }

    /// <summary>
    /// Ask marks the outcome done after this returns, so the access token is in place when SignIn
    /// resumes.
    /// </summary>
    private void OnAuthorized(AuthRecv reply)
    {
        ShowInfo("Connected");
        LogEvent("AuthorizeRecv");
        ServerDate.Sync(reply.ServerTime);
        loginState = true;
        if (reply.OAuthToken != "")
            FacebookService.LoadLongToken(reply.OAuthToken, onFinish: null);

        (NSession.sm_Instance.AccessToken, NSession.sm_Instance.serverType) = (reply.AccessToken, reply.ServerType);
        // Null leaves linkedPlatforms as it was; two accounts of one Type would make ToDictionary
        // throw, and the login would not go on.
        if (reply.LinkedAccount is { } linked)
            linkedPlatforms = new(linked.ToDictionary(account => account.Type));

        SetCardDictionary();
        SettingManager.AutoLogin = true;
    }
}
