/*
 * Holds the attendance calendar, where each row ties a day to a reward group whose rows are looked
 * up on first use and then kept.
 */
namespace Wyrmspin.Tables;

public enum NEventForm
{
    Newbie7Day = 1,
}

/// <summary>One day of the attendance calendar.</summary>
public sealed class DT_EventData_Info : BaseDTInfo
{
    private IReadOnlyList<DT_RewardData_Info>? dT_RewardData_Infos;

    [Column(1)] public NEventForm EventType { get; init; }

    /// <summary>The day, counted from 1.</summary>
    [Column(2)] public int Condition { get; init; }

    [Column(3)] public int RewardGroupID { get; init; }

    public IReadOnlyList<DT_RewardData_Info> RewardData =>
        dT_RewardData_Infos ??= CDT_RewardDataManager.Instance.GetRewardGroup(RewardGroupID);

    /// <summary>
    /// Dropping the kept list makes the next request follow a RewardGroupID that an overlay has
    /// changed.
    /// </summary>
    public override void PostLoad() => dT_RewardData_Infos = null;
}

public sealed class CDT_EventDataManager : TableManager<CDT_EventDataManager, DT_EventData_Info>;
