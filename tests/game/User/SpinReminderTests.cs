using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Timer = Wyrmspin.Shell.Timer;

namespace Wyrmspin.Game.Tests.User;

public sealed class SpinReminderTests : UserTest
{
    private readonly INotificationClient shared = LocalNotification.Client;
    private readonly NotificationStandIn device = new();

    public SpinReminderTests() => LocalNotification.Client = device;

    // A charge of 5 spins comes every 15 minutes, and the next one in 5.
    [Theory]
    [InlineData(9, false, new[] { 35, 125 })]
    [InlineData(15, false, new[] { 5, 95 })]
    [InlineData(16, false, new[] { 95 })]
    [InlineData(45, false, new[] { 5 })]
    [InlineData(46, false, new int[0])]
    [InlineData(9, true, new int[0])]
    public void RemindersAreDueWithTheChargeThatReachesTwentyOrFiftySpins(int spins, bool inTutorial, int[] minutes)
    {
        Step();
        User.TutorialState = inTutorial;
        User.timerManager.AddTimer(new Timer(TimerManager.TimerType.Spin, Time.UtcNow.AddMinutes(5), finishAction: null));

        // The timer and tutorial state must be set before this. From 9 spins, the third charge
        // reaches 24 after 5 + 2 * 15 = 35 minutes, and the ninth 54 after 125.
        User.Spin = spins;

        Assert.Equal(minutes, device.Scheduled.Values.Select(due => (int)Math.Round(due.DelayMilliseconds / 60_000.0)).Order());
    }

    protected override void CleanUp()
    {
        LocalNotification.Client = shared;
        base.CleanUp();
    }
}
