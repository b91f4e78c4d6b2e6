/*
 * Rewards come from two parallel lists paired by position; the longer list's surplus is dropped.
 */
namespace Wyrmspin.Server.Tables;

internal sealed record UserLevelRow(long CumulativeExp, Reward[] Rewards)
{
    public static UserLevelRow Read(Cells cells) => new(
        cells.Number<long>("CumulativeEx"),
        [.. cells.Numbers<int>("RewardType").Zip(cells.Numbers<int>("RewardCount"), (id, count) => new Reward(id, count))]);
}
