namespace Wyrmspin.Tables;

/// <summary>The points that an event awards for each kind of action.</summary>
public sealed class DT_EventMissionPoint_Info : BaseDTInfo
{
    [Column(1)] public int EventSymbol3Mactch { get; init; }
    [Column(2)] public int AttackWin { get; init; }
    [Column(3)] public int AttackLose { get; init; }
    [Column(4)] public int Attack { get; init; }
    [Column(5)] public int RaidTicket { get; init; }
}

public sealed class CDT_EventMissionPointManager : TableManager<CDT_EventMissionPointManager, DT_EventMissionPoint_Info>;
