namespace Wyrmspin.Platform;

/// <summary>Where the events that credit an install to its advert go. Nothing leaves the machine.</summary>
public static class Attribution
{
    public static void LogEvent(string name) => Util.Debug.Log($"[Attribution] {name}");
}
