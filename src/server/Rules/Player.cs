using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>An account for the length of one request, with all that the rules need beside it.</summary>
internal sealed record Player(Account Account, GameTables Tables, DateTimeOffset Now, Random Random)
{
    public Constants Constants => Tables.Constants;

    /// <summary>The campaign stage that the player has come to.</summary>
    public CampaignRow Stage => Tables.Stages[Account.Campaign.Stage];

    /// <summary>The coming midnight in universal time, at which everything daily starts over.</summary>
    public DateTimeOffset NextDayChange => new(Now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    /// <summary>Off for gains that the client never sees happen, and so cannot count either.</summary>
    public bool CountsQuests { get; init; } = true;

    /// <summary>A card whose row has left the table stays stored, but out of the client's sight.</summary>
    public bool Owns(int cardId) => Account.Cards.ContainsKey(cardId) && Tables.Cards.ContainsKey(cardId);

    /// <summary>
    /// The cards that the player holds or once held, in id order. A card whose reward is taken was held then, which
    /// covers the cards that were combined away before the used-up ones were kept.
    /// </summary>
    public IEnumerable<int> FoundCards => Account.Cards.Keys.Union(Account.UsedUpCards).Union(Account.CollectedCards)
        .Where(Tables.Cards.ContainsKey).Order();

    public bool HasFound(int cardId) => FoundCards.Contains(cardId);
}
