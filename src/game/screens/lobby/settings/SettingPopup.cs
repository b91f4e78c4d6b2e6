/*
 * Connects the buttons and the dropdown of the settings to SettingManager, the session and the
 * sign-in services. Creation draws the controls from the stored settings, and the volume and
 * quality handlers write the setting first and then redraw from it, so the display follows what
 * was stored. Linking an account is a longer path: the provider's sign-in calls OnSignin, which
 * asks the server, and the reply updates the player's links and the rows. Those rows are also
 * refreshed whenever the popup is enabled.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Volumes, language, reminders and the account. It keeps nothing itself: every choice goes where it applies.</summary>
public sealed class SettingPopup : BasicUIPanel
{
    [Authored] public Label versionText = null!;
    [Authored] public Label musicVolume = null!;
    [Authored] public Label effVolume = null!;
    [Authored] public Label UserUkey = null!;
    [Authored] public Dropdown LanguageDropdown = null!;
    [Authored] public PlatformDataUI apllePlatformDataUI = null!;
    [Authored] public PlatformDataUI googlePlatformDataUI = null!;
    [Authored] public PlatformDataUI fabookPlatformDataUI = null!;
    [Authored] public Entity NotiOnBtn = null!;
    [Authored] public Entity NotiOffBtn = null!;
    [Authored] public Entity QualityHighBtn = null!;
    [Authored] public Entity QualityLowBtn = null!;

    /// <summary>
    /// The top volume step; a step is 0.1, so the highest volume set here is 0.5.
    /// </summary>
    private const int max = 5;
    private const int LinkedString = 4236;
    private const int AlreadyLinkedString = 4090;

    /// <summary>
    /// Keys fill the dropdown and Values is read by the chosen index, so both must come from this
    /// one sorted list to match.
    /// </summary>
    private static SortedList<string, Language> Languages => CDT_StringManager.Instance.LanguageNameToEnum;

    public void Refresh()
    {
        foreach (var row in (PlatformDataUI[])[apllePlatformDataUI, googlePlatformDataUI, fabookPlatformDataUI])
        {
            // A provider without a link gets null, and its row then goes by the sign-in state.
            row.Init(NUserManager.sm_Instance.linkedPlatforms.GetValueOrDefault(row.PlatformType));
            row.Refresh();
        }
    }

    public void OnClickChangeBGMVolume(int add)
    {
        SettingManager.VolumeMusic = Stepped(SettingManager.VolumeMusic, add);
        ShowVolumes();
    }

    public void OnClickChangeEffVolume(int add)
    {
        SettingManager.VolumeEffect = Stepped(SettingManager.VolumeEffect, add);
        ShowVolumes();
    }

    /// <summary>Every screen has its texts by now, so a new language starts from the title.</summary>
    public void OnChangeLangeage(int index)
    {
        // Picking the current language again must not send the player back to the title.
        if (Languages.Values[index] == SettingManager.Language)
            return;

        SettingManager.Language = Languages.Values[index];
        CDT_StringManager.Instance.SetLaguge();
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
    }

    /// <summary>
    /// Creation calls this too, with the stored state, to set the two buttons; that writes the same
    /// value back.
    /// </summary>
    public void OnNoti_Toggle(bool isOn)
    {
        SettingManager.PushNotiState = isOn;
        NotiOnBtn.SetActive(isOn);
        NotiOffBtn.SetActive(!isOn);
        InitManager.SetFirebaseMessaging();
        LocalNotification.CancelAllNotifications();
    }

    /// <summary>Stores the quality, which battles and effects then draw at; a restart keeps it.</summary>
    public void OnClick_Quality(bool isHigh)
    {
        SettingManager.GragrapicQuality = isHigh ? SettingManager.HighQuality : SettingManager.LowQuality;
        ShowQuality();
    }

    public void OnClick_CopyToClicpBoard() => Clipboard.Text = UserUkey.Text;

    public void OnClick_ChangeAccount() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    public void OnClick_LinkAccount(int platform)
    {
        Debug.Log($"OnClick_LinkAccount{platform}");
        // The number is a PlatformType value; one without a case here does nothing.
        switch ((PlatformType)platform)
        {
            case PlatformType.Apple: AppleService.SignIn(this, OnSignin); break;
            case PlatformType.GooglePlay: GooglePlayService.SignIn(OnSignin); break;
            case PlatformType.Facebook: FacebookService.SignIn(OnSignin); break;
        }
    }

    public void OnSignin(
        PlatformType platformType, string playerUKey, string playerAToken, string PlayerName, Sprite? PlayerImage)
    {
        Debug.Log($"OnSignin{platformType}");
        // A failed request signs the provider out, since the row also counts a mere sign-in as
        // linked and would show a link that the server has not made.
        NSession.CoSend(
            new LinkAccountSend(platformType, playerUKey, playerAToken).OnFail(() => SignOut(platformType)).OnReply(reply =>
        {
            bool linked = reply.result == LinkAccountResult.OK;

            // A linked Facebook stays signed in, for the friends list.
            if (!linked || platformType != PlatformType.Facebook)
                SignOut(platformType);
            // Written before Refresh, which reads the player's links to fill the rows.
            if (linked)
                NUserManager.sm_Instance.linkedPlatforms[platformType] = new() { Type = platformType, UserName = PlayerName };
            Refresh();
            NoticePanel.Show(linked ? LinkedString : AlreadyLinkedString);
        }));
    }

    public void OnClick_SupportBtn() => SupportMail.Open();

    public void OnClick_FacebookFanpage() => OutsideLink.Open(ConfigManager.Config.Pages.community);

    public void OnClick_Terms() => OutsideLink.Open(ConfigManager.Config.Pages.terms);

    public void OnClick_Poicy() => OutsideLink.Open(ConfigManager.Config.Pages.privacy);

    public void OnClick_Withdrawal() =>
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.WithdrawalPopup).Entity.SetActive(true);

    protected override void OnCreated()
    {
        ShowVolumes();
        LanguageDropdown.SetOptions(Languages.Keys);
        // This index belongs to the current language, for which OnChangeLangeage returns at once.
        LanguageDropdown.SetSilently(Languages.IndexOfValue(SettingManager.Language));
        UserUkey.Text = NUserManager.sm_Instance.ukey;
        // Apple is offered on iOS only, Google Play on Android only, and Facebook everywhere but
        // on the desktop.
        apllePlatformDataUI.Entity.SetActive(Device.Platform == DevicePlatform.IOS);
        googlePlatformDataUI.Entity.SetActive(Device.Platform == DevicePlatform.Android);
        fabookPlatformDataUI.Entity.SetActive(Device.Platform != DevicePlatform.Desktop);
        OnNoti_Toggle(SettingManager.PushNotiState);
        ShowQuality();
        versionText.Text = $"ver {NApplication.Version()} / {NSession.sm_Instance.serverType}";
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// Rounds to the nearest step: 0.34 becomes 3.9 and is cut to 3, 0.36 becomes 4.1 and is cut to
    /// 4. Without the half, a volume stored slightly under 0.3 would drop to step 2.
    /// </summary>
    private static int StepOf(float volume) => (int)(volume * 10 + 0.5f);

    /// <summary>
    /// From 0.4, adding 1 gives step 5 and so 0.5; adding 1 again stays at step 5, and going down
    /// stops at 0.
    /// </summary>
    private static float Stepped(float volume, int add) => Math.Clamp(StepOf(volume) + add, 0, max) * 0.1f;

    /// <summary>
    /// Steps 1 to 4 show as their number, the two ends as words.
    /// </summary>
    private static string VolumeText(float volume) => StepOf(volume) switch
    {
        0 => "OFF",
        max => "MAX",
        var step => $"{step}",
    };

    private static void SignOut(PlatformType platform)
    {
        switch (platform)
        {
            case PlatformType.Apple: AppleService.SignOut(); break;
            case PlatformType.GooglePlay: GooglePlayService.SignOut(); break;
            case PlatformType.Facebook: FacebookService.SignOut(); break;
        }
    }

    private void ShowQuality()
    {
        QualityHighBtn.SetActive(SettingManager.IsHighQuality);
        QualityLowBtn.SetActive(!SettingManager.IsHighQuality);
    }

    private void ShowVolumes() =>
        (musicVolume.Text, effVolume.Text) = (VolumeText(SettingManager.VolumeMusic), VolumeText(SettingManager.VolumeEffect));
}
