using Wyrmspin.Battle;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Net;

/// <summary>
/// The link to the game server, for the life of the process: the request queue, the heartbeat and the way back to the title.
/// </summary>
public sealed partial class NSession : Component
{
    public static NSession sm_Instance = null!;

    /// <summary>The signed-in account's bearer token, whose start also scrambles its requests.</summary>
    public string AccessToken = "";

    public string PushToken = "";
    public string serverType = "";

    public static float TimeScale { get => Time.Scale; set => Time.Scale = value; }

    private static bool IsSignedIn => NUserManager.sm_Instance.IfExists()?.loginState == true;

    /// <summary>
    /// Drops every queued request and goes back to the title. A change of account first logs a signed-in player out.
    /// </summary>
    public void ReturnToTitle(bool changeAccount)
    {
        Log.Info($"NSession.ReturnToTitle. chagneAccount : {changeAccount}");
        DropRequests();
        if (changeAccount && IsSignedIn)
        {
            // The logout carries the refresh token, but the account is let go of before the server hears of it: a game that
            // ends while the logout is under way would otherwise come back to the account that the player left, on a token
            // that the server may already have revoked.
            var logout = new PacketDatas.LogoutSend();
            ForgetAccount();
            CoSend(logout.OnReply(_ => Return(changeAccount)).OnFail(() => Return(changeAccount)));
        }
        else
            Return(changeAccount);
    }

    /// <summary>Goes back to the title at once, without telling the server.</summary>
    public void Return(bool changeAccount)
    {
        NUserManager.sm_Instance.loginState = false;
        DropRequests();
        ADManager.Instance.IfExists()?.ForgetRewards();
        AccessToken = "";
        if (changeAccount)
            ForgetAccount();

        NBattleGameManager.BattleType = NBattleGameManager.BattleTypeEnum.None;
        MoveToSceneStage = NSceneStage.SceneStage_Title;
        Scenes.Load(SceneNumber.Title);
    }

    /// <summary>Gives the queue one more frame to start what it holds, before the app quits.</summary>
    public IEnumerator FlushPacketCo()
    {
        yield return null;
    }

    /// <summary>Waits the given seconds of game time, then a frame. The text is shown nowhere.</summary>
    public IEnumerator OpenNoticeCo(string txNotice, float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        yield return null;
    }

    protected override void OnCreated()
    {
        sm_Instance = this;
        if (SettingManager.GuestPlatformKey != "")
            return;

        // Saved at once: the key is the guest's only way back into the account.
        SettingManager.GuestPlatformKey = Guid.NewGuid().ToString("N");
        Engine.Storage.Settings.Save();
    }

    protected override void OnFrame()
    {
        Pump();
        if (IsSignedIn)
            Beat();
    }

    protected override void OnDestroyed()
    {
        if (sm_Instance == this)
            sm_Instance = null!;
    }

    private static void ForgetAccount()
    {
        SettingManager.AutoLogin = false;
        if (GooglePlayService.IsSignIn)
            GooglePlayService.SignOut();
        if (FacebookService.IsSignIn)
            FacebookService.SignOut();
        if (AppleService.IsSignIn)
            AppleService.SignOut();

        SettingManager.RefreshToken = "";
        SettingManager.IsGuestLogin = false;
    }
}
