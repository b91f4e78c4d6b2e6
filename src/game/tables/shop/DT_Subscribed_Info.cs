/*
 * Pairs two reward ids with their counts, and carries the mail's title and description as numbers
 * rather than text.
 */
namespace Wyrmspin.Tables;

/// <summary>What a subscription pays, and the mail that brings it.</summary>
public sealed class DT_Subscribed_Info : BaseDTInfo
{
    /// <summary>
    /// Id and count are separate columns, so change both together.
    /// </summary>
    [Column(1)] public int BaseRewardID { get; init; }
    [Column(2)] public int BaseRewardCount { get; init; }
    [Column(3)] public int SubsRewardID { get; init; }
    [Column(4)] public int SubsRewardCount { get; init; }
    [Column(5)] public int Date { get; init; }
    [Column(6)] public int MailTitle { get; init; }
    [Column(7)] public int MailDesc { get; init; }
}

public sealed class CDT_SubscribedManager : TableManager<CDT_SubscribedManager, DT_Subscribed_Info>;
