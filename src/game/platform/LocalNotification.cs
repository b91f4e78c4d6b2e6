/*
 * Accepts the game's reminder calls with empty bodies, so here nothing is scheduled, reserved or
 * cancelled and callers get no result to check.
 */
namespace Wyrmspin.Platform;

// TODO: schedule, cancel and reserve notifications.
public static class LocalNotification
{
    /// <summary>
    /// The numbers are set explicitly, so reordering the names does not change them.
    /// </summary>
    public enum NoticeType
    {
        WaveAutoRewardMaxTime = 29296,
        Spin20 = 29304,
        Spin50 = 29345,
    }

    public static void SendNotification(NoticeType id, DateTime targetTime, string title, string message) { }

    public static void ReservationRemove(NoticeType id) { }

    public static void ReservationClear() { }

    public static void CancelAllNotifications() { }

    public static void ReservatedMessageAdd() { }
}
