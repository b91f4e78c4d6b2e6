using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Storage;

/// <summary>A chest whose contents are drawn but not yet credited.</summary>
internal sealed class PendingChest
{
    /// <summary>The id of the chest's table row; several pending chests can share it.</summary>
    public int ChestId { get; init; }

    /// <summary>A plain chest has one group, taken whole; of a choice chest the player takes one entry per group.</summary>
    public List<List<Reward>> Groups { get; init; } = [];

    /// <summary>0 until the client has seen the contents; the highest marks the chest that it saw last.</summary>
    public int ShownOrder { get; set; }
}
