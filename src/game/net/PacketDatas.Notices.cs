/*
 * Supplies the heartbeat and the notices. NoticeSend fetches one page of the list, and
 * NoticeDetailSend takes the seq of an entry and answers with a single NoticeElementData, so list
 * and detail share one type. Emergency notices take another path: a flagged heartbeat brings back
 * a token, and EmergencySend fetches the contents with their start and end dates.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    public sealed class NoticeElementData
    {
        public uint seq;
        public string title = "";
        public string contents = "";
    }

    /// <summary>A flagged heartbeat also asks whether there is an emergency notice.</summary>
    [PacketName("heartbeat", Get, 12001)]
    public sealed record HeartBeatSend(bool flag) : BaseSendData<HeartBeatSend, HeartBeatRecv>;

    public sealed class HeartBeatRecv
    {
        /// <summary>Identifies the current emergency notice, and is empty without one.</summary>
        public string emergencyToken = "";
    }

    [PacketName("notice", Get, 16001)]
    public sealed record NoticeSend(int page) : BaseSendData<NoticeSend, NoticeRecv>;

    public sealed class NoticeRecv
    {
        public List<NoticeElementData> noticeList = [];
        /// <summary>
        /// Kept apart from noticeList.Count because the request asks for one page, so the list need
        /// not hold every notice.
        /// </summary>
        public int totalCount;
    }

    [PacketName("notice/detail", Get, 16002)]
    public sealed record NoticeDetailSend(uint seq) : BaseSendData<NoticeDetailSend, NoticeElementData>;

    [PacketName("notice/emergency", Get, 16003)]
    public sealed record EmergencySend : BaseSendData<EmergencySend, EmergencyRecv>;

    public sealed class EmergencyRecv
    {
        public string token = "";
        public string contents = "";
        public string startDate = "";
        public string endDate = "";
    }
}
