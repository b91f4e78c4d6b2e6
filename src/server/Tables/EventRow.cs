namespace Wyrmspin.Server.Tables;

/// <summary>An event of the event table, with the points that each deed earns in it.</summary>
/// <param name="HasSymbol">Whether its symbol can come up on the reels.</param>
internal sealed record EventRow(int Id, bool HasSymbol, EventPoints Points)
{
    public static EventRow Read(Cells cells, IReadOnlyDictionary<int, EventPoints> points) => new(
        cells.Int("Id"),
        cells.Text("EventType") is "S" or "SG" or "SR",
        points.GetValueOrDefault(cells.Int("MissionPointId")) ?? new EventPoints(0, 0, 0, 0, 0));
}

/// <param name="Symbols">For three of the event's symbols on the reels.</param>
/// <param name="Attack">For a spin that wins a plunder.</param>
/// <param name="RaidTicket">For a spin that wins raid tickets.</param>
internal sealed record EventPoints(int Symbols, int AttackWin, int AttackLose, int Attack, int RaidTicket)
{
    public static EventPoints Read(Cells cells) => new(
        cells.Int("EventSymbol3Mactch"), cells.Int("AttackWin"), cells.Int("AttackLose"), cells.Int("Attack"),
        cells.Int("RaidTicket"));
}
