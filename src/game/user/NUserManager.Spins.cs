using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Tables.CDT_ConstantManager.SpinCharge;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    private static readonly SpinReminder[] SpinReminders =
    [
        new(LocalNotification.NoticeType.Spin20, Spins: 20, TitleId: 4099, MessageId: 4036),
        new(LocalNotification.NoticeType.Spin50, Spins: 50, TitleId: 4100, MessageId: 4037),
    ];

    /// <summary>The slot machine's bet, in spins.</summary>
    public short m_Betting = 1;

    public short Betting { get => m_Betting; set => m_Betting = value; }

    /// <summary>Setting it also moves the reminders that tell when the spins have refilled.</summary>
    public long Spin
    {
        get => Item(ItemEnum.Spin).Count;
        set
        {
            if (!TutorialState && timerManager.GetTimer(TimerManager.TimerType.Spin) is { } refill)
                Array.ForEach(SpinReminders, reminder => reminder.Schedule(value, refill.TargetTime));

            Item(ItemEnum.Spin).Count = value;
        }
    }

    /// <summary>A notification for the moment at which the refill reaches a number of spins.</summary>
    private sealed record SpinReminder(LocalNotification.NoticeType Type, int Spins, int TitleId, int MessageId)
    {
        // Nobody wants to be called back for fewer.
        private const int LeastGain = 5;

        public void Schedule(long held, DateTime nextCharge)
        {
            if (held > Spins - LeastGain)
            {
                LocalNotification.ReservationRemove(Type);
                return;
            }

            var charges = (int)((Spins - held) / (float)ConstSPIN_CHARGE_COUNT + 0.999f);
            var due = nextCharge + ConstSPIN_CHARGE_TIME * (charges - 1);
            var localDue = TimeZoneInfo.ConvertTimeFromUtc(due, Time.Zone);
            if (due > TimerManager.NowServerUTCTime)
                LocalNotification.SendNotification(Type, localDue, Text(TitleId), Text(MessageId));
        }

        private static string Text(int id) => CDT_StringManager.Instance.Require(id).GetString();
    }
}
