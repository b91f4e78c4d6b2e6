using Wyrmspin.Platform;
using Wyrmspin.Shell;
using static Wyrmspin.Platform.LocalNotification;

namespace Wyrmspin.Game.Tests.Platform;

public sealed class NotificationTests : GameTest
{
    private readonly INotificationClient shared = Client;
    private readonly bool wasSynced = TimerManager.isSynced;
    private readonly NotificationStandIn device = new();

    public NotificationTests() => Client = device;

    [Fact]
    public void AKindIsScheduledOnceInWholeSecondsAndOnlyWhileTheSwitchIsOn()
    {
        SendNotification(NoticeType.Spin20, 5, "Old", "");
        // The same kind replaces the earlier notice, and the fraction is dropped: 90.9 s becomes
        // 90,000 ms.
        SendNotification(NoticeType.Spin20, Time.LocalNow.AddSeconds(90.9), "Spins", "");
        SettingManager.PushNotiState = false;
        SendNotification(NoticeType.Spin50, 5, "Unwanted", "");

        var sent = Assert.Single(device.Scheduled.Values);
        Assert.Equal((29304, 90_000, "Spins"), (sent.Id, sent.DelayMilliseconds, sent.Title));
        Assert.Equal(("app_icon", "anp_bell", 0x0099FF), (sent.LargeIcon, sent.SmallIcon, sent.SmallIconColor));
    }

    [Fact]
    public void AReservationWaitsForTheServersClock()
    {
        TimerManager.SetSync(Time.UtcNow);
        // The delay is cut towards zero, so -30.5 s gives -30,000 ms and not -31,000. It is still
        // scheduled although its time has passed.
        ReservatedMessage(NoticeType.Spin50, TimerManager.NowServerUTCTime.AddSeconds(-30.5), "Spins", "");
        TimerManager.isSynced = false;
        ReservatedMessageAdd();
        Assert.Empty(device.Scheduled);

        TimerManager.isSynced = true;
        ReservatedMessageAdd();

        Assert.Equal(-30_000, Assert.Single(device.Scheduled.Values).DelayMilliseconds);
    }

    protected override void CleanUp() =>
        (Client, SettingManager.PushNotiState, TimerManager.isSynced) = (shared, true, wasSynced);
}
