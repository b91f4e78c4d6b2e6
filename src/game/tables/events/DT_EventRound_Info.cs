namespace Wyrmspin.Tables;

/// <summary>A round of an event. Its goals and rewards come from the server.</summary>
public sealed class DT_EventRound_Info : BaseDTInfo;

public sealed class CDT_EventRoundManager : TableManager<CDT_EventRoundManager, DT_EventRound_Info>;
