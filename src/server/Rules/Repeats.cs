namespace Wyrmspin.Server.Rules;

/// <summary>
/// A client sends a request without a body again about a second after its connection broke, even when the server had acted
/// on it and only the reply was lost. Such a request carries nothing that tells it from a new one, so a route whose second
/// action would pay again knows it by its timing: it comes sooner than the client's own next request of the kind can.
/// </summary>
internal static class Repeats
{
    /// <summary>Under the shortest time between two real requests of a kind that pays, and over the client's wait to send again.</summary>
    public static readonly TimeSpan Within = TimeSpan.FromSeconds(3);

    /// <summary>Whether a request comes so soon after the last action of its kind that it is that request sent again.</summary>
    public static bool IsRepeatOf(this Player player, DateTimeOffset lastAction) =>
        player.Now >= lastAction && player.Now - lastAction < Within;
}
