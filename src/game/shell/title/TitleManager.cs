using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Shell;

/// <summary>
/// Runs the title scene, where every login begins: it signs the player in again by itself, or waits for a touch and the choice of
/// a provider, and then hands over to the user manager's login.
/// </summary>
public sealed class TitleManager : Component
{
    // No count of taps reaches it: the developer notice stays shut in this build.
    private const int hiddenTaget = 0;

    public static TitleManager sm_Instance = null!;

    private static int hiddenTag;

    [Authored] public Label? m_Version;

    /// <summary>The login writes its status here, and shows and fills the bar.</summary>
    [Authored] public Label m_Info = null!;

    [Authored] public Slider progressBar = null!;

    /// <summary>Shown exactly while the title waits for a touch.</summary>
    [Authored] public Label m_Touch = null!;

    [Authored] public Entity? m_Auth;
    [Authored] public Entity? IDFAImage;
    [Authored] public SanctionPanel _sanctionPanel = null!;
    [Authored] public float tipInterval = 3;
    [Authored] public Label txTip = null!;

    /// <summary>How many of the latest tips are not drawn again.</summary>
    [Authored] public int tipOverlapCheckCnt = 3;

    [Authored] public Label? userLastUITextUI;
    [Authored] public Entity? agreementPopupObject;

    private TipDraw tips = null!;
    private float tipTimer;
    private bool providersReady;
    private bool stepped;

    public void TouchScreen()
    {
        if (!m_Touch.Entity.ActiveSelf)
            return;
        if (!NSession.sm_Instance.Exists())
        {
            Log.Error("NSession is null");
            return;
        }

        m_Touch.Entity.SetActive(false);
        if (m_Auth?.Get<AuthManager>() is { } auth && auth.isAble())
            auth.SelectPlatform(onAuthSignInCallback);
    }

    public void ChangeToLobby()
    {
        m_Touch.Entity.SetActive(false);
        UserLogin();
    }

    public void ResetTouch() => m_Touch.Entity.SetActive(true);

    /// <summary>Starts the login, which ends in <see cref="EnterLobby"/> or in a new title.</summary>
    public void UserLogin()
    {
        if (!NSession.sm_Instance.Exists())
            return;

        NUserManager.sm_Instance.Clear();
        NSession.ClearPacket();
        NSession.sm_Instance.StartRoutine(NUserManager.sm_Instance.Packet_UserLogin());
    }

    /// <summary>Shows the sanction that a token reply tells of.</summary>
    public void OnReceiveToken(PacketDatas.TokenRecv result)
    {
        if (!result.IsSanction)
            return;

        // The login has stopped for good by now, so a failure has to lead somewhere too.
        var user = NUserManager.sm_Instance;
        var query = new PacketDatas.GetSanctionSend(user.mainPlatformType, user.mainPlatformKey)
            .OnReply(ShowSanction)
            .OnFail(() => NSession.sm_Instance.ReturnToTitle(changeAccount: true));
        NSession.CoSend(query, showNetNotice: false);
    }

    public void EnterLobby()
    {
        Scenes.Load(SceneNumber.Lobby);
        NSession.sm_Instance.MoveToSceneStage = NSceneStage.SceneStage_Enter;
    }

    public void OnClickHidden()
    {
        if (++hiddenTag == hiddenTaget)
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).InitForDev("DEV");
    }

    protected override void OnCreated()
    {
        Log.Info("[TitleManager] Awake");
        NConstants.Ensure();
        sm_Instance = this;
        _sanctionPanel.Entity.SetActive(false);
        m_Touch.Entity.SetActive(false);
        if (AskForAgreement())
        {
            Enabled = false;
            return;
        }

        IDFAImage?.SetActive(false);
        StartProviders();
        hiddenTag = 0;
        userLastUITextUI?.Entity.SetActive(SettingManager.LastUserUkey != "");
        userLastUITextUI?.Text = SettingManager.LastUserUkey;
    }

    protected override void OnFirstStep()
    {
        tips = new TipDraw(CDT_ConstantManager.Get(ConstantType.LOADING_TIP_LIST).IntValues, tipOverlapCheckCnt);
        m_Version?.Text = $"ver {Device.AppVersion}";
        m_Info.Text = "";

        NSession.TimeScale = 1;
        NSession.sm_Instance.CurrentStage = NSceneStage.SceneStage_Title;
        NSession.sm_Instance.SessionAction = NSessionAction.SessionAction_Entering;
        NSession.ClearPacket();
        NUserManager.sm_Instance.Clear();
        NUserManager.sm_Instance.OnReceiveToken = OnReceiveToken;

        stepped = true;
        if (providersReady)
            InitTitle();
    }

    protected override void OnFrame()
    {
        tipTimer -= Time.UnscaledDelta;
        if (tipTimer > 0)
            return;

        tipTimer = tipInterval;
        txTip.Text = tips.Next() is { } id ? CDT_StringManager.Instance.Require(id).GetString() : "";
    }

    protected override void OnDestroyed() => sm_Instance = null!;

    private bool AskForAgreement()
    {
        if (agreementPopupObject is null)
        {
            Log.Error("Not found Agreement Popup");
            return false;
        }

        bool isDue = ConfigManager.Config.projectRegion == ProjectRegionType.Korea && !SettingManager.AgreementState;
        agreementPopupObject.SetActive(isDue);
        return isDue;
    }

    private void StartProviders()
    {
        if (FacebookService.IsInitialized)
        {
            InitTitle();
            return;
        }

        GooglePlayService.Init();
        FacebookService.Init(InitTitle);
    }

    private void InitTitle()
    {
        // The first step drops every request and clears the user, so a login begun before it would wait for ever.
        providersReady = true;
        if (!stepped || !this.Exists())
            return;

        if (!SettingManager.AutoLogin)
            ResetTouch();
        else if (FacebookService.IsSignIn)
            FacebookService.SignIn(AutoGoogleLogin, ResetTouch);
        else if (GooglePlayService.IsSignIn)
            GooglePlayService.SignIn(AutoLoginCallback, ResetTouch);
        else
            LogInWithoutProvider();
    }

    private void LogInWithoutProvider()
    {
        if (!AppleService.IsSignIn)
            SettingManager.IsGuestLogin = true;
        UserLogin();
    }

    private void AutoGoogleLogin(PlatformType platform, string key, string token, string name, Sprite? image)
    {
        if (GooglePlayService.IsSignIn)
            GooglePlayService.SignIn(AutoLoginCallback, ResetTouch);
        else
            UserLogin();
    }

    private void AutoLoginCallback(PlatformType platform, string key, string token, string name, Sprite? image) =>
        UserLogin();

    private void onAuthSignInCallback(PlatformType platform, string key, string token, string name, Sprite? image)
    {
        // A refused automatic sign-in leaves its account's token behind, which the login would prefer to the player's choice.
        SettingManager.RefreshToken = "";
        NUserManager.sm_Instance.NickName = name;
        if (image is not null)
            NUserManager.sm_Instance.Profile = image;
        ChangeToLobby();
    }

    private void ShowSanction(PacketDatas.GetSanctionRecv sanction)
    {
        _sanctionPanel.Entity.SetActive(true);
        _sanctionPanel.Init(sanction);
    }
}
