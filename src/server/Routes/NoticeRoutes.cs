using System.Security.Cryptography;
using System.Text.Json;
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The news, the heartbeat, and the emergency notice that it announces.</summary>
internal static class NoticeRoutes
{
    public static void Map(Router router)
    {
        router.Get<Heartbeat>("heartbeat/flag/{flag}", (call, _, _) => Beat(call));
        router.Get<Empty>("notice/emergency", (call, _, _) => DescribeEmergency(call));
        router.Get<NewsPage>("notice/page/{page}", ListPage);
        router.Get<NewsDetail>("notice/detail/seq/{seq}", (call, player, wanted) => NoticeRecord(
            player,
            call.Settings.Notices.FirstOrDefault(notice => notice.Seq == wanted.Seq)
                ?? throw new RefusedException(Refusal.DataError),
            withContents: true));
    }

    // Without their contents: the client counts a notice as read when it has had to fetch them.
    private static object ListPage(Call call, Player player, NewsPage wanted)
    {
        var notices = call.Settings.Notices;
        var page = notices.Chunk(player.Constants.Int(Constant.NoticesPerPage)).ElementAtOrDefault(wanted.Page) ?? [];
        return new
        {
            noticeList = page.Select(notice => NoticeRecord(player, notice, withContents: false)),
            totalCount = notices.Count
        };
    }

    private static object NoticeRecord(Player player, Notice notice, bool withContents)
    {
        return new
        {
            seq = notice.Seq,
            title = Text(notice.TitleStringId),
            contents = withContents ? Text(notice.ContentsStringId) : ""
        };

        string Text(int stringId) => player.Tables.Strings.Format(stringId, player.Account.Language, 0);
    }

    private static object Beat(Call call) =>
        new { emergencyToken = Announced(call) is { } notice && notice.End > call.Now ? TokenOf(notice) : "" };

    /// <summary>A notice that has just ended is still described: the client asks a moment after the heartbeat.</summary>
    private static object DescribeEmergency(Call call)
    {
        var notice = Announced(call) ?? throw new RefusedException(Refusal.DataError);
        return new { token = TokenOf(notice), contents = notice.Contents, startDate = notice.Start, endDate = notice.End };
    }

    /// <summary>An empty notice counts as none, because the banner's speed is divided by its length.</summary>
    private static EmergencyNotice? Announced(Call call) =>
        call.Settings.EmergencyNotice is { Contents.Length: > 0 } notice ? notice : null;

    /// <summary>The client fetches the notice again whenever its token changes.</summary>
    private static string TokenOf(EmergencyNotice notice) =>
        Convert.ToHexString(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(notice)), 0, 8);

    private sealed record Heartbeat(bool Flag);

    private sealed record NewsPage(int Page);

    private sealed record NewsDetail(int Seq);
}
