/*
 * Turns reminders into DeviceNotification records and hands them to a replaceable client. A
 * reminder either goes out at once through SendNotification, whose shorter overloads fill in the
 * delay and defaults, or waits in a static list until ReservatedMessageAdd sends the whole list.
 * The player's notification setting is checked only at sending, not at reserving.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Platform;

/// <summary>The reminders that the device shows while the game is closed. A kind scheduled again replaces itself.</summary>
public static class LocalNotification
{
    private const string DefaultIcon = "ic_noti";
    private const string AppIcon = "app_icon";
    private const string MainActivity = Device.PackageId + ".MainActivity";

    /// <summary>
    /// ColotToInt turns this into 0x0099FF, as 0.6 * 255 = 153 = 0x99.
    /// </summary>
    private static readonly Color SmallIconColor = new(0, 0.6f, 1);
    /// <summary>
    /// Keyed by kind, so reserving a kind again overwrites the earlier entry, and the loop sends in
    /// ascending id order.
    /// </summary>
    private static readonly SortedList<NoticeType, NotiInfo> ReservatedList = [];

    /// <summary>The values are the notifications' ids on the device.</summary>
    public enum NoticeType
    {
        WaveAutoRewardMaxTime = 29296,
        Spin20 = 29304,
        Spin50 = 29345,
    }

    public enum SmallIcon
    {
        Bell,
    }

    public static INotificationClient Client { get; set; } = new NotificationStandIn();

    /// <summary>Keeps a notification back until <see cref="ReservatedMessageAdd"/>.</summary>
    public static void ReservatedMessage(NoticeType id, DateTime targetTime, string title, string message) =>
        ReservatedList[id] = new NotiInfo(targetTime, title, message);

    /// <summary>
    /// Affects only what is still held back; a notification already given to the client needs
    /// CancelNotification. Removing a kind that is not reserved does nothing.
    /// </summary>
    public static void ReservationRemove(NoticeType id) => ReservatedList.Remove(id);

    public static void ReservationClear() => ReservatedList.Clear();

    /// <summary>Schedules the reservations by the server's clock. They stay reserved while that is unknown.</summary>
    public static void ReservatedMessageAdd()
    {
        if (!TimerManager.isSynced)
            return;

        // Reserved target times are compared in Time.Zone, so they must be given in that zone and
        // not in UTC.
        var now = TimeZoneInfo.ConvertTimeFromUtc(TimerManager.NowServerUTCTime, Time.Zone);
        // The cast drops fractions of a second: a target 89.9 seconds ahead gives a delay of 89.
        foreach (var (id, info) in ReservatedList)
            SendNotification(id, (long)(info.targetTime - now).TotalSeconds, info.title, info.message);
        // Cleared after the loop, because changing the list while it is enumerated would throw.
        // The entries also go when the setting is off and SendNotification scheduled nothing.
        ReservationClear();
    }

    /// <param name="targetTime">In the device's local time.</param>
    public static void SendNotification(NoticeType id, DateTime targetTime, string title, string message) =>
        SendNotification(id, (long)(targetTime - Time.LocalNow).TotalSeconds, title, message);

    public static void SendNotification(NoticeType id, long delaySecond, string title, string message) =>
        SendNotification(id, delaySecond, title, message, Color.White, sound: true, vibrate: true, lights: true, DefaultIcon);

    /// <summary>Does nothing while the player has notifications switched off.</summary>
    public static void SendNotification(
        NoticeType id, long delaySecond, string title, string message,
        Color bgColor, bool sound, bool vibrate, bool lights, string Icon)
    {
        if (!SettingManager.PushNotiState)
            return;

        // The client wants milliseconds, so 90 seconds becomes 90000. DefaultIcon is swapped for
        // the app's icon as the large icon, while any other name passes through unchanged.
        Client.Schedule(new DeviceNotification(
            (int)id, delaySecond * 1000, title, message, Ticker: "", sound, vibrate, lights,
            Icon == DefaultIcon ? AppIcon : Icon, GetSmallIconName(SmallIcon.Bell), ColotToInt(SmallIconColor), MainActivity));
    }

    /// <summary>
    /// Reaches only the client; a reservation of the same kind stays and would still be sent later.
    /// </summary>
    public static void CancelNotification(NoticeType id) => Client.Cancel((int)id);

    public static void CancelAllNotifications() => Client.CancelAll();

    /// <summary>
    /// Bell gives "anp_bell", so renaming an enum member changes the icon name that the device is
    /// asked for. The invariant culture keeps the result the same in every language.
    /// </summary>
    public static string GetSmallIconName(SmallIcon icon) => $"anp_{icon}".ToLowerInvariant();

    /// <summary>As 0xRRGGBB.</summary>
    public static int ColotToInt(Color color) => ToByte(color.R) << 16 | ToByte(color.G) << 8 | ToByte(color.B);

    /// <summary>
    /// Clamping keeps each channel within 8 bits, so that a value such as 1.2 becomes 255 and
    /// cannot spill into the neighbouring colour when shifted.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private sealed record NotiInfo(DateTime targetTime, string title, string message);
}
