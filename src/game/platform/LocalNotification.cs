namespace Wyrmspin.Platform;

// TODO: schedule, cancel and reserve notifications.
public static class LocalNotification
{
    public static void CancelAllNotifications() { }

    public static void ReservatedMessageAdd() { }
}
