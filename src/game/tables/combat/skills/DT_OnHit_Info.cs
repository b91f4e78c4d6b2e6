namespace Wyrmspin.Tables.Combat;

/// <summary>What a hit does beyond its damage: it interrupts the target, and may leave a buff on it.</summary>
public sealed class DT_OnHit_Info : BaseDTInfo
{
    [Column(1)] public int AnimParam { get; init; }
    [Column(2)] public int OnHitBuffId { get; init; }
    [Column(3)] public float StopAbleBaseChance { get; init; }

    public DT_BuffData_Info? OnHitBuff => CDT_BuffDataManager.Instance.GetInfo(OnHitBuffId);
}

public sealed class CDT_OnHitManager : TableManager<CDT_OnHitManager, DT_OnHit_Info>;
