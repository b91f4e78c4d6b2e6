using System.Security.Cryptography;
using System.Text.Json;
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The heartbeat, and the emergency notice that it announces.</summary>
internal static class NoticeRoutes
{
    public static void Map(Router router)
    {
        router.Get<Heartbeat>("heartbeat/flag/{flag}", (call, _, _) => Beat(call));
        router.Get<Empty>("notice/emergency", (call, _, _) => DescribeEmergency(call));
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
}
