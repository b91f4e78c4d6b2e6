namespace Wyrmspin.Tables.Combat;

/// <summary>A battle ground by number. Battles take theirs from the campaign table instead.</summary>
public sealed class DT_Ground_Info : BaseDTInfo
{
    [Column(1)] public int GroundPath { get; init; }
}

public sealed class CDT_GroundManager : OlderTableManager<CDT_GroundManager, DT_Ground_Info>;
