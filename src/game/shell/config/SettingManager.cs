/*
 * Wraps the key-value settings store in typed properties, many with a default for a key not yet
 * stored. Volume and mute setters store first and then have the audio manager refresh that kind of
 * sound. Most flags pass through GetFlag and SetFlag, which keep them as text. The language is
 * also cached in memory, and the Korean region overrides it. Popup hiding compares a stored server
 * time with the current one.
 */
using System.Globalization;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Shell;

/// <summary>The player's preferences and sign-in state. Every read and write goes to the settings store.</summary>
public static partial class SettingManager
{
    /// <summary>
    /// FindOutDeviceName fills this and has to run before UpdateScreenResolution, which looks for a
    /// model name here to raise the height.
    /// </summary>
    public static string sm_DeviceName = "";

    private const char DefualtSeparator = ',';
    private const float DefaultVolume = 0.4f;

    /// <summary>
    /// Unknown means not resolved yet. A language taken from the device is kept only here, not
    /// stored, so the next start asks the device again.
    /// </summary>
    private static Language m_Language = Language.Unknown;

    /// <summary>The Korean edition always answers Korean.</summary>
    public static Language Language
    {
        get
        {
            if (ConfigManager.Config.projectRegion == ProjectRegionType.Korea)
                return Language.Korean;

            // A stored text that names no language must not stop every later start.
            if (m_Language == Language.Unknown && !Enum.TryParse(Settings.GetText("Language"), out m_Language))
                m_Language = Device.Language;
            return m_Language;
        }
        // The name is stored, not the number, so renaming a Language member would lose saved
        // choices.
        set
        {
            m_Language = value;
            Settings.SetText("Language", value.ToString());
        }
    }

    public static float BattleSpeed
    {
        get => Settings.GetFloat("BattleSpeed", 1.2f);
        set => Settings.SetFloat("BattleSpeed", value);
    }

    public static float VolumeVoice
    {
        get => GetVolume("VOICE_VOLUME");
        set => SetVolume("VOICE_VOLUME", value, UpdateVolumeVoice);
    }
    public static float VolumeMusic
    {
        get => GetVolume("MUSIC_VOLUME");
        set => SetVolume("MUSIC_VOLUME", value, UpdateVolumeMusic);
    }
    public static float VolumeEffect
    {
        get => GetVolume("EFFECT_VOLUME");
        set => SetVolume("EFFECT_VOLUME", value, UpdateVolumeEffect);
    }

    public static bool MuteVoice { get => GetFlag("VOICE_MUTE", false); set => SetFlag("VOICE_MUTE", value, UpdateVolumeVoice); }
    public static bool MuteEffect
    {
        get => GetFlag("EFFECT_MUTE", false);
        set => SetFlag("EFFECT_MUTE", value, UpdateVolumeEffect);
    }
    public static bool MuteMusic { get => GetFlag("MUSIC_MUTE", false); set => SetFlag("MUSIC_MUTE", value, UpdateVolumeMusic); }

    public static bool PushNotiState { get => GetFlag("PushNoti_State", true); set => SetFlag("PushNoti_State", value); }
    public static bool AdPushNotiState { get => GetFlag("AdPushNoti_State", true); set => SetFlag("AdPushNoti_State", value); }
    public static bool AgreementState { get => GetFlag("Agreement_State", false); set => SetFlag("Agreement_State", value); }

    public static bool AutoDeck
    {
        // Kept as a number, unlike the GetFlag settings: only 1 is on, and a missing key counts as
        // 1.
        get => Settings.GetInt("USER_AUTO_DECK", 1) == 1;
        set => Settings.SetInt("USER_AUTO_DECK", value ? 1 : 0);
    }
    public static int LastSlotBetting
    {
        get => Settings.GetInt("SLOT_BETTING", 1);
        set => Settings.SetInt("SLOT_BETTING", value);
    }
    public static short SlotBetting
    {
        get => (short)Settings.GetInt("Slot_Betting", 1);
        set => Settings.SetInt("Slot_Betting", value);
    }

    public static int SelecetecPlunderIndex
    {
        get => Settings.GetInt("SELECTED_PLUNDER_INDEX");
        set => Settings.SetInt("SELECTED_PLUNDER_INDEX", value);
    }

    /// <summary>
    /// With nothing stored, guest and automatic sign-in are on, Google Play and Apple off. Setting
    /// one of these flags clears neither the others nor LoginPlatform.
    /// </summary>
    public static bool IsGuestLogin { get => GetFlag("Is_Guest_Login", true); set => SetFlag("Is_Guest_Login", value); }
    public static bool IsGooglePlayLogin
    {
        get => GetFlag("Is_GooglePlay_Login", false);
        set => SetFlag("Is_GooglePlay_Login", value);
    }
    public static bool IsAppleLogin { get => GetFlag("Is_Apple_Login", false); set => SetFlag("Is_Apple_Login", value); }
    public static bool AutoLogin { get => GetFlag("Auto_Login", true); set => SetFlag("Auto_Login", value); }
    public static string LastUserUkey { get => Settings.GetText("LastUserUkey"); set => Settings.SetText("LastUserUkey", value); }

    public static PlatformType LoginPlatform
    {
        // The cast does not check the number, so a stored value that PlatformType lacks comes back
        // as an unnamed member.
        get => (PlatformType)Settings.GetInt("Login_Platform");
        set => Settings.SetInt("Login_Platform", (int)value);
    }

    /// <summary>A guest account's only credential.</summary>
    public static string GuestPlatformKey
    {
        get => Settings.GetProtected("Guest_PlatformKey");
        set => Settings.SetProtected("Guest_PlatformKey", value);
    }

    public static string RefreshToken
    {
        get => Settings.GetProtected("RefreshToken");
        set => Settings.SetProtected("RefreshToken", value);
    }

    /// <summary>An empty list reads back as one empty item.</summary>
    public static string[] ShowNewsTitleList
    {
        // Items must hold no comma, since one item with a comma reads back as two.
        get => Settings.GetText("ShowNewsTitleList").Split(DefualtSeparator);
        set => Settings.SetText("ShowNewsTitleList", string.Join(DefualtSeparator, value));
    }

    /// <summary>Reads back with an empty item in front.</summary>
    public static List<string> ShowNewsDetailList
    {
        get => [.. Settings.GetText("ShowNewsDetailList").Split(DefualtSeparator)];
        // Each item gets a comma in front: "a" and "b" are stored as ",a,b" and split into "",
        // "a", "b". Null is stored like an empty list.
        set => Settings.SetText("ShowNewsDetailList", string.Concat((value ?? []).Select(item => DefualtSeparator + item)));
    }

    /// <summary>
    /// Passes the kind of sound, not its volume. Without a living audio manager it does nothing,
    /// but the setters have stored the value by then.
    /// </summary>
    public static void UpdateVolumeVoice() =>
        NAudioManager.sm_Instance.IfExists()?.UpdateAudioVolume(NAudioManager.AudioKind.voice);

    public static void UpdateVolumeMusic() =>
        NAudioManager.sm_Instance.IfExists()?.UpdateAudioVolume(NAudioManager.AudioKind.loop);

    public static void UpdateVolumeEffect() =>
        NAudioManager.sm_Instance.IfExists()?.UpdateAudioVolume(NAudioManager.AudioKind.oneshot);

    /// <summary>Whether the player has hidden the named popup for the server's current UTC day.</summary>
    public static bool IsHideToday(string name) =>
        DateTime.TryParse(Settings.GetText(HideKey(name)), CultureInfo.InvariantCulture, out var hidden)
        && hidden.Date == TimerManager.NowServerUTCTime.Date;

    /// <summary>
    /// Stores the whole time, though only its date counts: a popup hidden at 23:50 UTC may show
    /// again ten minutes later. Writing and reading both use the invariant culture, so a changed
    /// device culture cannot garble the date.
    /// </summary>
    public static void SetHideToday(string name) =>
        Settings.SetText(HideKey(name), TimerManager.NowServerUTCTime.ToString(CultureInfo.InvariantCulture));

    public static void DeleteHideToday(string name) => Settings.Delete(HideKey(name));

    private static string HideKey(string name) => name + "HideDate";

    private static float GetVolume(string key) => Settings.GetFloat(key, DefaultVolume);

    private static void SetVolume(string key, float value, Action apply)
    {
        Settings.SetFloat(key, value);
        apply();
    }

    /// <summary>
    /// The Has check lets a missing key give the fallback; StrToBool alone would turn missing text
    /// into false. Stored text that it cannot read is false, whatever the fallback.
    /// </summary>
    private static bool GetFlag(string key, bool fallback) =>
        Settings.Has(key) ? NEncoder.StrToBool(Settings.GetText(key)) : fallback;

    private static void SetFlag(string key, bool value, Action? apply = null)
    {
        Settings.SetText(key, value.ToString());
        apply?.Invoke();
    }
}
