using System.Globalization;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Playtest.Playing;

/// <summary>
/// The line's own book of what each press should have cost and paid. It knows which attempts are one request sent again,
/// since the line broke their replies itself, and it reads the server's account around each attempt rather than asking the
/// server what it made of them. So a request acted on twice, or a press that the server never acted on though the player was
/// told it had, or one that it acted on though the player was told otherwise, each leave a finding.
/// </summary>
public sealed class Ledger
{
    /// <summary>
    /// What time alone moves, which settling may do to an account between two attempts of one request: the spins and the
    /// arena tickets that refill.
    /// </summary>
    private static readonly string[] MovedByTime = [$"item ({(int)ItemId.Spin},", $"item ({(int)ItemId.PVPTicket},"];

    /// <summary>
    /// What acting on a request without a body must leave on the account, where the account shows it: the mark of one action,
    /// given the facts before and after. The others (descriptions, draws that no fact holds) leave none that can be told.
    /// </summary>
    private static readonly Dictionary<string, (string What, Func<string[], string[], bool> IsLeft)> Marks = new(StringComparer.Ordinal)
    {
        ["/user/levelup"] = ("the level to rise by one", (before, after) => Level(after) == Level(before) + 1),
        ["/roulette/daily"] = ("the wheel's step to rise by one", (before, after) => WheelStep(after) == WheelStep(before) + 1),
        ["/raid/6"] = (
            $"{Scenarios.Cards.ExpeditionScenarios.ResetPrice} raid tickets to be paid",
            (before, after) => Count(before, ItemId.RaidTicket) - Count(after, ItemId.RaidTicket)
                == Scenarios.Cards.ExpeditionScenarios.ResetPrice),
    };

    private readonly object gate = new();
    private readonly Dictionary<string, Press> awaitingRepeat = new(StringComparer.Ordinal);
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private readonly List<Finding> findings = [];

    /// <summary>The kinds of fault that the book finds.</summary>
    public enum Kind
    {
        /// <summary>One press changed the account on two of its attempts.</summary>
        ActedTwice,

        /// <summary>The player was told that a press went through, and the server never acted on it.</summary>
        Swallowed,

        /// <summary>The server acted on a press, and the player was told that it refused it.</summary>
        ToldOtherwise,

        /// <summary>An attempt sent again carried another key than the first, or a new press the key of an earlier one.</summary>
        Key,
    }

    /// <summary>How many presses and attempts the book has taken, for the report.</summary>
    public (int Presses, int Attempts) Taken { get; private set; }

    /// <summary>
    /// Takes one attempt that reached the server, or that the line answered itself. An attempt sent again after its reply was
    /// lost belongs to the press of the first; every other attempt is a press of its own.
    /// </summary>
    public void Take(Attempt attempt)
    {
        lock (gate)
        {
            var press = attempt.IsSentAgain && awaitingRepeat.Remove(attempt.Request, out var earlier)
                ? earlier
                : new Press(attempt.Request, attempt.Target, attempt.Key);
            Taken = (Taken.Presses + (press.Attempts.Count == 0 ? 1 : 0), Taken.Attempts + 1);
            CheckKey(press, attempt);
            press.Attempts.Add(attempt);
            string[] changes = Changes(attempt);
            if (changes.Length > 0)
            {
                if (press.Acted is { } first)
                {
                    Find(Kind.ActedTwice,
                        $"{attempt.Method} {attempt.Target}, sent again after its reply was lost, was acted on again: first it changed "
                        + $"{string.Join(", ", first)}, then {string.Join(", ", changes)}");
                }

                press.Acted ??= changes;
            }

            if (attempt.Reply == Reply.Lost)
                awaitingRepeat[attempt.Request] = press;
            else if (attempt.Reply == Reply.Read)
                Close(press, attempt);
        }
    }

    /// <summary>What the book found since the last call, of one kind or of all.</summary>
    public Finding[] TakeFindings(Kind? kind = null)
    {
        lock (gate)
        {
            Finding[] taken = [.. findings.Where(finding => kind is null || finding.Kind == kind)];
            findings.RemoveAll(taken.Contains);
            return taken;
        }
    }

    private static string[] Changes(Attempt attempt)
    {
        if (attempt.Before is not { } before || attempt.After is not { } after)
            return [];

        return
        [
            .. before.Except(after).Where(IsActed).Select(fact => $"-{fact}"),
            .. after.Except(before).Where(IsActed).Select(fact => $"+{fact}"),
        ];

        static bool IsActed(string fact) => !MovedByTime.Any(moved => fact.StartsWith(moved, StringComparison.Ordinal));
    }

    private static long Level(string[] facts) => Values(facts, "player ") is [.., var level, _] ? long.Parse(level, CultureInfo.InvariantCulture) : -1;

    private static long WheelStep(string[] facts) =>
        facts.FirstOrDefault(fact => fact.StartsWith("wheel ", StringComparison.Ordinal))?.Split(' ')[1] is { } step
            ? long.Parse(step, CultureInfo.InvariantCulture)
            : -1;

    private static long Count(string[] facts, ItemId item) =>
        Values(facts, $"item ({(int)item},") is [_, var count] ? long.Parse(count, CultureInfo.InvariantCulture) : 0;

    // The values of a fact written as a tuple, such as "item (1008, 16)".
    private static string[] Values(string[] facts, string prefix) =>
        facts.FirstOrDefault(fact => fact.StartsWith(prefix, StringComparison.Ordinal)) is { } found
            ? found[(found.IndexOf('(') + 1)..found.LastIndexOf(')')].Split(", ")
            : [];

    private void CheckKey(Press press, Attempt attempt)
    {
        if (attempt.Key is not { } key)
            return;

        if (press.Attempts.Count > 0 && key != press.Key)
            Find(Kind.Key, $"{attempt.Method} {attempt.Target} was sent again with the key {key}, not with its first's {press.Key}");
        else if (press.Attempts.Count == 0 && !keys.Add(key))
            Find(Kind.Key, $"{attempt.Method} {attempt.Target}, a new press, carried the key {key} of an earlier request");
    }

    // The player has been told how the press went: the server's reply must say what the account shows.
    private void Close(Press press, Attempt told)
    {
        if (told.Result != "ok")
        {
            if (press.Acted is { } changes)
            {
                Find(Kind.ToldOtherwise,
                    $"{told.Method} {told.Target} was acted on ({string.Join(", ", changes)}), yet the player was told "
                    + $"\"{told.Result}\" \"{told.Message}\"");
            }

            return;
        }

        if (!Marks.TryGetValue(press.Target, out var mark) || press.Attempts.Any(attempt => attempt.Before is null))
            return;

        if (!press.Attempts.Any(attempt => mark.IsLeft(attempt.Before!, attempt.After!)))
        {
            Find(Kind.Swallowed,
                $"{told.Method} {told.Target} was answered \"ok\", yet the server never acted on it: the ledger expected {mark.What}, "
                + $"and the account changed {(press.Acted is { } changes ? string.Join(", ", changes) : "in nothing")}");
        }
    }

    private void Find(Kind kind, string what)
    {
        findings.Add(new Finding(kind, what));
        Log.Info($"The ledger finds: {what}");
    }

    /// <summary>How the reply of an attempt ended.</summary>
    public enum Reply
    {
        /// <summary>The game read it, and told the player.</summary>
        Read,

        /// <summary>It never came, so the game sends the request again.</summary>
        Lost,

        /// <summary>The game could not read it, and cannot know what happened until a new login.</summary>
        Unread,
    }

    /// <summary>One request as the line carried it.</summary>
    /// <param name="Request">The method, target and body, by which a repeat is known.</param>
    /// <param name="Key">The request's own key, when the game sent one.</param>
    /// <param name="IsSentAgain">The game sent it again after the line had lost the reply to the same request.</param>
    /// <param name="Before">The server's account before the server took it; none when it was not read.</param>
    /// <param name="After">The account after the server answered.</param>
    /// <param name="Result">The reply's result, "ok" for a success; its status when there was no envelope.</param>
    public sealed record Attempt(
        string Method, string Target, string Request, string? Key, bool IsSentAgain, string[]? Before, string[]? After,
        Reply Reply, string Result, string Message);

    public sealed record Finding(Kind Kind, string What)
    {
        public override string ToString() => What;
    }

    private sealed class Press(string request, string target, string? key)
    {
        public string Request { get; } = request;

        public string Target { get; } = target;

        public string? Key { get; } = key;

        public List<Attempt> Attempts { get; } = [];

        /// <summary>What the press changed on the account, at the attempt that first changed anything.</summary>
        public string[]? Acted { get; set; }
    }
}
