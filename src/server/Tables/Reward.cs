namespace Wyrmspin.Server.Tables;

/// <summary>So many of an item, a card or a chest; the three never share an id.</summary>
internal readonly record struct Reward(int Id, long Count)
{
    public static Reward Of(ItemId item, long count) => new((int)item, count);

    /// <summary>Sums equal ids, in the order of their first entries.</summary>
    public static List<Reward> Merge(IEnumerable<Reward> rewards) =>
        [.. rewards.GroupBy(reward => reward.Id, (id, entries) => new Reward(id, entries.Sum(entry => entry.Count)))];
}

internal sealed record RewardRow(int Group, Reward Reward)
{
    public static RewardRow Read(Cells cells) =>
        new(cells.Int("RewardGroupID"), new Reward(cells.Int("ItemID"), cells.Int("Count")));
}
