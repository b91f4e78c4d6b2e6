namespace Wyrmspin.Server.Storage;

internal sealed class PlunderLog
{
    public int LastMatchIndex { get; set; }

    /// <summary>Won on the slot machine and not finished. The player need never fight it.</summary>
    public PlunderMatch? Open { get; set; }

    /// <summary>Finished since the client last asked, newest first.</summary>
    public List<PlunderHaul> Unseen { get; set; } = [];
}

/// <param name="Stake">The rival's coins per unit of bet.</param>
/// <param name="Bet">The bet of the spin that won the match.</param>
internal sealed record PlunderMatch(int Index, Bot Rival, long Stake, int Bet);

internal sealed record PlunderHaul(Bot Rival, long Coins, DateTimeOffset At);
