namespace Wyrmspin.Platform;

/// <summary>Where usage events go. Nothing leaves the machine.</summary>
public static class Analytics
{
    public static void LogEvent(string name) => Util.Debug.Log($"[Analytics] {name}");

    public static void LogLogin() => LogEvent("login");

    public static void LogLevelUp(int level) => LogEvent($"level_up {level}");
}
