namespace Wyrmspin.Server.Storage;

/// <summary>The run of fifteen stages that the player is on. It lasts until the player pays for a new one.</summary>
internal sealed class Expedition
{
    /// <summary>False until the first fetch, which starts the first run for free.</summary>
    public bool Begun { get; set; }

    /// <summary>The campaign stage that the player had reached when the run began; the rewards grow with it.</summary>
    public int CampaignStage { get; set; } = 1;

    public DateTimeOffset StartedAt { get; set; }

    /// <summary>All fifteen, drawn when the run begins.</summary>
    public List<ExpeditionStage> Stages { get; set; } = [];
}

internal sealed class ExpeditionStage
{
    public const int NoBox = 0, BoxWaiting = 1, BoxTaken = 2;

    public Bot Rival { get; set; } = null!;

    /// <summary>What each slot of the rival has left, kept from a battle that the player lost.</summary>
    public float[] RivalHealth { get; set; } = [];

    /// <summary>The skills of the buffs on offer before this stage, if any.</summary>
    public int[] Offers { get; set; } = [];

    /// <summary>The skill taken of <see cref="Offers"/>; 0 for none.</summary>
    public int Pick { get; set; }

    public int Box { get; set; }
}
