using System.Text.Json.Nodes;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// A client sends a request without a body again after its connection broke, even when the server had acted on it and only
/// the reply was lost. Such a request carries nothing that tells it from a new one, so it is known by its timing: the same
/// route of the same account, again without a body, sooner than the player could have asked anew. It gets the answer that
/// the first one got, and nothing more happens.
/// </summary>
internal static class Repeats
{
    /// <summary>
    /// The client waits 1.2 s of its game time before it sends again, and the lobby's game time runs 1.2 times as fast as the
    /// clock, so a repeat comes a second and a frame or two after the answer. The soonest that a player can ask anew for a
    /// request of the same kind is the next level, after its bar has filled for a second of game time and the level-up panel
    /// has opened and closed: some 1.13 s on the clock, as quick as a hand can be.
    /// </summary>
    public static readonly TimeSpan Within = TimeSpan.FromSeconds(1.1);

    /// <summary>How late a repeat may come when the line held it up, for a request that would now be refused.</summary>
    private static readonly TimeSpan LateWithin = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Acts on a request without a body, or answers it as before when it is the last one of its route sent again. The answer
    /// is kept with the account, so that it is committed with the action and outlives a restart. The wait counts from the
    /// last answer, since the reply to a repeat can be lost too. A repeat held up past the wait must also be the account's next
    /// request: the client sends nothing else while one is under way, so a request after any other is the player's own.
    /// </summary>
    /// <param name="followsItself">No other request of the account came between this route's last answer and this one.</param>
    public static object ActOnce(this Player player, string route, bool followsItself, Func<object> act)
    {
        var answers = player.Account.BareAnswers;
        if (answers.TryGetValue(route, out var last) && player.IsRepeatOf(last.At))
        {
            answers[route] = last with { At = player.Now };
            return JsonNode.Parse(last.Reply)!;
        }

        JsonNode reply;
        try
        {
            reply = WireFormat.ToNode(act());
        }
        catch (RefusedException) when (followsItself && last is not null && player.Now >= last.At && player.Now - last.At < LateWithin)
        {
            // A repeat that a broken line held up would be refused, as the first acted already: it gets the first's answer.
            throw new RepeatedException(JsonNode.Parse(last.Reply)!);
        }

        foreach (var (stale, _) in answers.Where(answer => !player.IsRepeatOf(answer.Value.At)).ToList())
            answers.Remove(stale);
        answers[route] = new BareAnswer(player.Now, reply.ToJsonString());
        return reply;
    }

    private static bool IsRepeatOf(this Player player, DateTimeOffset lastAction) =>
        player.Now >= lastAction && player.Now - lastAction <= Within;
}

/// <summary>A request sent again late, whose refusal changes nothing and which gets the answer of the one that acted.</summary>
internal sealed class RepeatedException(JsonNode reply) : Exception
{
    public JsonNode Reply { get; } = reply;
}
