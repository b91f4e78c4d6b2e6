using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Storage;

/// <summary>A letter in the mailbox. Its texts are string ids, so it follows the player's language.</summary>
internal sealed class Mail
{
    /// <summary>From 1, and never used twice in one account.</summary>
    public int Index { get; init; }

    public int TitleStringId { get; init; }

    public int MessageStringId { get; init; }

    /// <summary>The value of {0} in both texts.</summary>
    public long Argument { get; init; }

    public List<Reward> Items { get; init; } = [];

    public DateTimeOffset ExpiresAt { get; set; }

    public bool IsClaimed { get; set; }
}
