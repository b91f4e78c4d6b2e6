/*
 * Sends heartbeats while a player is signed in, and learns of emergency notices through them.
 * OnFrame calls Beat after the pump, so a heartbeat goes out on the next one. The reply to a
 * flagged beat goes to CheckEmergency, which fetches a notice that the banner lacks;
 * ScheduleEmergency then shows it at once or sets a timer.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using TimerType = Wyrmspin.Shell.TimerManager.TimerType;

namespace Wyrmspin.Net;

public sealed partial class NSession
{
    private const float HeartbeatInterval = 60;
    private const int HeartbeatsPerNoticeCheck = 5;

    /// <summary>
    /// Starts at zero, so the first signed-in frame sends at once; it stands still while signed
    /// out.
    /// </summary>
    private float heartTimer;
    private int heatCnt;

    /// <summary>The unscaled seconds until the next heartbeat is sent.</summary>
    public float NextHeartbeatIn => heartTimer;

    /// <summary>Whether the server had an emergency notice when it was last asked.</summary>
    public bool tmp_HaveEmergencyToken { get; private set; }

    /// <summary>Shows the notice in the banner, which is made if there is none.</summary>
    public void EmergencyNoticeInit(PacketDatas.EmergencyRecv notice)
    {
        var banner = EmergencyNotice.Instance.IfExists()
            ?? SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.EmergencyNotice);
        banner.Init(notice.contents, ServerDate.Parse(notice.endDate));
        banner.emergencyToken = notice.token;
    }

    private void Beat()
    {
        heartTimer -= Time.UnscaledDelta;
        if (heartTimer > 0)
            return;

        // Set afresh, not added to, so one long frame sends a single heartbeat.
        heartTimer = HeartbeatInterval;
        // Runs 1, 2, 3, 4, 0: the fifth beat is flagged, some 240 seconds after the first, then
        // one every 300.
        heatCnt = (heatCnt + 1) % HeartbeatsPerNoticeCheck;
        var beat = new PacketDatas.HeartBeatSend(flag: heatCnt == 0);
        CoSend(beat.flag ? beat.OnReply(CheckEmergency) : beat);
    }

    private void CheckEmergency(PacketDatas.HeartBeatRecv reply)
    {
        var banner = EmergencyNotice.Instance.IfExists();
        tmp_HaveEmergencyToken = reply.emergencyToken != "";
        if (!tmp_HaveEmergencyToken)
        {
            TimerManager.Instance.RemoveTimer(TimerType.ServerNoticeStart, withFinished: true);
            banner?.emergencyToken = "";
        }
        else if (banner?.emergencyToken != reply.emergencyToken)
        {
            // A missing banner also counts as a different token, so each check asks again until
            // one is shown.
            CoSend(new PacketDatas.EmergencySend().OnReply(ScheduleEmergency));
        }
    }

    private void ScheduleEmergency(PacketDatas.EmergencyRecv notice)
    {
        if (ServerDate.Parse(notice.endDate) < Time.UtcNow)
            return;

        var start = ServerDate.Parse(notice.startDate);
        if (TimerManager.NowServerUTCTime < start)
            TimerManager.Instance.AddTimer(new Timer(TimerType.ServerNoticeStart, start, _ => EmergencyNoticeInit(notice)));
        else
            EmergencyNoticeInit(notice);
    }
}
