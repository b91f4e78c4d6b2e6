using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Hosting;

/// <summary>One request, inside its transaction.</summary>
/// <param name="Origin">The scheme, address and port that the request came to.</param>
/// <param name="Bearer">The access token as sent, unchecked; empty without one.</param>
/// <param name="Key">
/// What the client calls this request by, the same in every attempt at it; none when it sent no key.
/// </param>
internal sealed record Call(
    string Origin,
    string Bearer,
    string? Key,
    DateTimeOffset Now,
    ServerSettings Settings,
    Store Store,
    GameTables Tables,
    Random Random)
{
    public Player PlayerOf(Account account) => new(account, Tables, Now, Random);
}
