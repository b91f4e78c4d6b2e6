namespace Wyrmspin.Platform;

/// <summary>Only keeps a record: notifications are for the time after quitting, and each start cancels them all.</summary>
public sealed class NotificationStandIn : INotificationClient
{
    private readonly Dictionary<int, DeviceNotification> scheduled = [];

    public IReadOnlyDictionary<int, DeviceNotification> Scheduled => scheduled;

    public void Schedule(DeviceNotification notification)
    {
        scheduled[notification.Id] = notification;
        Log.Info($"Notification {notification.Id} is due in {notification.DelayMilliseconds / 1000} s.");
    }

    public void Cancel(int id)
    {
        scheduled.Remove(id);
        Log.Info($"Notification {id} is cancelled.");
    }

    public void CancelAll()
    {
        scheduled.Clear();
        Log.Info("All notifications are cancelled.");
    }
}
