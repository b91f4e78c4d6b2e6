namespace Wyrmspin.Platform;

/// <param name="SmallIconColor">0xRRGGBB.</param>
/// <param name="Activity">What a tap on the notification opens.</param>
public sealed record DeviceNotification(
    int Id, long DelayMilliseconds, string Title, string Message, string Ticker, bool Sound, bool Vibrate, bool Lights,
    string LargeIcon, string SmallIcon, int SmallIconColor, string Activity);

public interface INotificationClient
{
    /// <summary>Replaces a scheduled notification of the same id.</summary>
    void Schedule(DeviceNotification notification);

    void Cancel(int id);

    void CancelAll();
}
