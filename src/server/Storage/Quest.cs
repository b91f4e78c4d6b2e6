namespace Wyrmspin.Server.Storage;

/// <summary>A player's standing in one quest group.</summary>
internal sealed class Quest
{
    public int Group { get; init; }

    /// <summary>From 1; 0 while the group still counts toward its opening. A finished group stays at its last step.</summary>
    public int Step { get; set; }

    public long Progress { get; set; }

    public bool IsFinished { get; set; }
}
