namespace Wyrmspin.Platform;

/// <summary>A holder for a push token. The one that the login sends is the session's.</summary>
public static class RemoteNotification
{
    public static string pushToken = "";

    public static void Init() { }

    public static string GetPushToken() => pushToken;
}
