/*
 * Runs the start-up sequence from the component's first step: core templates, device facts,
 * configuration, data tables, then push messaging. An exception on the way is logged and ends the
 * start through GameLoop.Fail. Push is finished later, when the dependency check calls
 * OnPushChecked, which hands over to SetFirebaseMessaging if the service is available.
 */
using System.Globalization;
using System.IO;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Tables;

namespace Wyrmspin.Shell;

/// <summary>Prepares, once per process, all that the title and everything after it rely on.</summary>
public sealed class InitManager : Component
{
    public const string CorePath = "Scenes/NCore";
    public const string AttributionPath = "Prefabs/Attribution";

    private static bool inited;

    /// <summary>Applies the player's push switch to the push service.</summary>
    public static void SetFirebaseMessaging()
    {
        var push = PushService.Client;
        // Removing the handlers first keeps a repeated call from subscribing twice, and leaves
        // none behind when the switch is off.
        push.TokenReceived -= OnTokenReceived;
        push.MessageReceived -= OnMessageReceived;
        push.RegistersAtStart = SettingManager.PushNotiState;
        if (!SettingManager.PushNotiState)
            return;

        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
    }

    public static void OnTokenReceived(object? sender, PushToken token)
    {
        NSession.sm_Instance.PushToken = token.Token;
        Log.Info("Received Registration Token");
    }

    public static void OnMessageReceived(object? sender, PushMessage message) =>
        Log.Info($"Received a new message from: {message.From}");

    protected override void OnFirstStep()
    {
        try
        {
            Initialize();
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
            GameLoop.Fail($"Wyrmspin could not start: {error.Message}");
        }
    }

    private static void Initialize()
    {
        if (inited)
            return;

        // Set before the work, so a later InitManager does not repeat it, even after a failure
        // halfway.
        inited = true;
        // Makes numbers read and print alike on each device: 1.5 stays "1.5" where the system's
        // language would write "1,5".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Spawn(CorePath);
        Spawn(AttributionPath).Name = "Attribution";
        NApplication.PhoneScreen = Screen.Size;
        SettingManager.FindOutDeviceName();
        ConfigManager.Load();
        CDataManagerNavigator.Instance.Load();

        // Held off until the check has answered; SetFirebaseMessaging then applies the player's
        // stored choice.
        PushService.Client.RegistersAtStart = false;
        PushService.Client.CheckDependencies(OnPushChecked);
    }

    /// <summary>
    /// Throws on a missing template, which stops the start instead of leaving a gap to be found
    /// later.
    /// </summary>
    private static Entity Spawn(string path) =>
        Resources.Load<Entity>(path)?.Copy() ?? throw new InvalidDataException($"The template {path} is missing.");

    private static void OnPushChecked(PushStatus status)
    {
        if (status == PushStatus.Available)
            SetFirebaseMessaging();
        else
            Log.Error($"Push messaging is not available: {status}");
    }
}
