using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>One season of the arena. They follow each other for ever, with a rest between two.</summary>
/// <param name="Number">From 1.</param>
internal readonly record struct Season(int Number, DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>The season that is running, or during a rest the one that comes next.</summary>
    public static Season At(DateTimeOffset now, Constants constants)
    {
        var first = constants.Moment(Constant.FirstSeasonStart);
        var length = constants.Duration(Constant.SeasonAndRestLengths);
        var rest = constants.Duration(Constant.SeasonAndRestLengths, 1);
        long ended = Math.Max(0, (now - first + rest).Ticks / (length + rest).Ticks);
        var start = first.AddTicks((length + rest).Ticks * ended);
        return new Season((int)ended + 1, start, start + length);
    }
}
