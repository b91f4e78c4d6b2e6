/*
 * Gives the rest of the program one live component, reached through sm_Instance, beside static
 * helpers for version, system and country. Quitting goes through AppQuit, which lets the session
 * send its waiting packets before the game loop ends. OnCreated and OnDestroyed set and clear the
 * instance, so code that may run outside that span has to check it.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;

namespace Wyrmspin.Shell;

/// <summary>The app-wide component: quitting, device facts, and a host for routines whose callers have no component.</summary>
public sealed class NApplication : Component
{
    /// <summary>
    /// Several languages share a code. The entry for Unknown must stay, since ToCountryCode falls
    /// back on it and would throw without it.
    /// </summary>
    public static readonly IReadOnlyDictionary<Language, string> COUTRY_CODES = new Dictionary<Language, string>
    {
        [Language.Afrikaans] = "AF",
        [Language.Arabic] = "SA",
        [Language.Basque] = "US",
        [Language.Belarusian] = "BY",
        [Language.Bulgarian] = "BG",
        [Language.Catalan] = "ES",
        [Language.Chinese] = "CN",
        [Language.Czech] = "CS",
        [Language.Danish] = "DK",
        [Language.Dutch] = "BE",
        [Language.English] = "US",
        [Language.Estonian] = "EE",
        [Language.Faroese] = "FU",
        [Language.Finnish] = "FI",
        [Language.French] = "FR",
        [Language.German] = "DE",
        [Language.Greek] = "JR",
        [Language.Hebrew] = "IL",
        [Language.Hungarian] = "HU",
        [Language.Icelandic] = "IS",
        [Language.Indonesian] = "ID",
        [Language.Italian] = "IT",
        [Language.Japanese] = "JP",
        [Language.Korean] = "KR",
        [Language.Latvian] = "LV",
        [Language.Lithuanian] = "LT",
        [Language.Norwegian] = "NO",
        [Language.Polish] = "PL",
        [Language.Portuguese] = "PT",
        [Language.Romanian] = "RO",
        [Language.Russian] = "RU",
        [Language.SerboCroatian] = "SP",
        [Language.Slovak] = "SK",
        [Language.Slovenian] = "SI",
        [Language.Spanish] = "ES",
        [Language.Swedish] = "SE",
        [Language.Thai] = "TH",
        [Language.Turkish] = "TR",
        [Language.Ukrainian] = "UA",
        [Language.Vietnamese] = "VN",
        [Language.ChineseSimplified] = "CN",
        [Language.ChineseTraditional] = "CN",
        [Language.Unknown] = "US",
    };

    /// <summary>
    /// Null before OnCreated and after OnDestroyed, despite the type.
    /// </summary>
    public static NApplication sm_Instance = null!;
    /// <summary>
    /// Filled by InitManager with the screen's size at start; until then it holds the default
    /// value.
    /// </summary>
    public static Vec2 PhoneScreen;

    [Authored] public Entity? m_AppQuitdlg;

    public static string Version() => Device.AppVersion;

    /// <summary>The system's description without its name: "10" for "Android OS 10 / API-29".</summary>
    public static string OSVersion() => ((string[])["Android OS ", "iPhone OS ", "Windows ", "Mac OS ", " "])
        .Aggregate(Device.SystemDescription.Split('/')[0], (text, word) => text.Replace(word, ""));

    public static int GetSDKInt() => Device.AndroidApiLevel;

    /// <summary>
    /// A language that the table lacks gets the code of Unknown, "US".
    /// </summary>
    public static string ToCountryCode(Language language) =>
        COUTRY_CODES.GetValueOrDefault(language) ?? COUTRY_CODES[Language.Unknown];

    public static int GetZone() => 1;

    /// <summary>
    /// The session hosts the routine because this method is static. Without a session there is
    /// nothing to flush, so the game quits at once; with one, the call returns before the quit.
    /// </summary>
    public static void AppQuit()
    {
        if (NSession.sm_Instance.Exists())
            NSession.sm_Instance.StartRoutine(FlushAndQuit());
        else
            GameLoop.Quit();
    }

    /// <summary><see cref="AppQuit"/> for a control to bind.</summary>
    public void ApplicationQuit() => AppQuit();

    /// <summary>
    /// Takes away the quit dialog if it exists. Clearing the field makes a second call do nothing.
    /// </summary>
    public void QuestionAppQuit()
    {
        m_AppQuitdlg.IfExists()?.Destroy();
        m_AppQuitdlg = null;
    }

    protected override void OnCreated()
    {
        // Set first, so the instance can be reached during the calls below.
        sm_Instance = this;
        LocalNotification.CancelAllNotifications();
        // Adds to the set, keeping permissions that other code has asked for already.
        Wishes.Permissions.UnionWith(["android.permission.READ_EXTERNAL_STORAGE", "android.permission.WRITE_EXTERNAL_STORAGE"]);
    }

    protected override void OnFirstStep() => (Wishes.KeepScreenAwake, Wishes.LoadGently) = (true, true);

    protected override void OnQuit() => LocalNotification.ReservatedMessageAdd();

    protected override void OnDestroyed() => sm_Instance = null!;

    private static IEnumerator FlushAndQuit()
    {
        // Waits for the flush routine to end; quitting earlier could lose packets still queued.
        yield return NSession.sm_Instance.FlushPacketCo();
        GameLoop.Quit();
    }
}
