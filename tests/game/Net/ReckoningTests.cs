using Wyrmspin.Net;
using Wyrmspin.Shell;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Net;

public sealed class ReckoningTests : SessionTest
{
    private static readonly DateTime Named = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    // The user's reply was held on a slow line, so the reckoning it set lagged the server by as long, and the idle reward
    // collected next was timed from the reckoning's now: client and server disagreed on when it was collected.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 5, false)]
    [InlineData(18, 17, true)]
    [InlineData(18, 40, false)]
    public void A_time_ahead_of_the_reckoning_is_as_sent_as_far_as_the_reply_that_set_it_was_under_way(
        double underWay, double ahead, bool isAsSent)
    {
        NSession.CoSend(new GetUserSend().OnReply(_ => ServerDate.Sync($"{Named:O}")));
        Pass(underWay);
        Server.Open();
        Pass(0.5);

        var done = Named.AddSeconds(ahead);
        Assert.Equal(isAsSent ? done : TimerManager.NowServerUTCTime, ServerDate.ParseDone($"{done:O}"));
    }
}
