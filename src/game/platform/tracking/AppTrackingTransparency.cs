using System.Globalization;

namespace Wyrmspin.Platform;

public enum AppTrackingTranparencyStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}

/// <summary>The permission to track. This build has no prompt for it and always answers that it is granted.</summary>
public sealed class AppTrackingTransparency : Component
{
    private const string EntityName = nameof(AppTrackingTransparency);

    private Action<AppTrackingTranparencyStatus>? callback;

    public static AppTrackingTransparency Instance => field = field.IfExists()
        ?? Scenes.Find(EntityName)?.Get<AppTrackingTransparency>()
        ?? Entity.Spawn(EntityName).Add<AppTrackingTransparency>();

    public void ShowPopup(Action<AppTrackingTranparencyStatus>? resulCallback) => (callback = resulCallback)?.Invoke(GetStatus());

    public AppTrackingTranparencyStatus GetStatus() => AppTrackingTranparencyStatus.Authorized;

    /// <summary>Takes a native prompt's answer, the status as a number.</summary>
    public void OnResultStatus(string status)
    {
        Util.Debug.Log($"[ATT]OnResultStatus : {status}");
        callback?.Invoke((AppTrackingTranparencyStatus)int.Parse(status, CultureInfo.InvariantCulture));
    }
}
