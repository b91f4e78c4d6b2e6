/*
 * Builds attempts by hand, feeds each case to a fresh Ledger and compares the kinds of finding it
 * reports. An attempt carries the rows before and after it, how the reply came back and whether it
 * was sent again, and from these the ledger must tell a repeat from a new press. Read makes the
 * plain attempt, and Lost and Again change one property of it, so a case shows just what sets it
 * apart.
 */
using Wyrmspin.Playtest.Playing;
using static Wyrmspin.Playtest.Playing.Ledger;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>The fault soak's ledger, fed the attempts that the line would carry, finds each kind of fault and no other.</summary>
public sealed class LedgerTests
{
    private const string Wheel = "/roulette/daily", LevelUp = "/user/levelup", Reset = "/raid/6";

    /// <summary>
    /// The three arrays are successive states of one player: a level-up moves the rows from one to
    /// the next, and a request that does nothing leaves the same array before and after.
    /// </summary>
    private static readonly string[] Level2 = ["player (7, Ann, 2, 300)", "item (1003, 10)", "item (1007, 30)"];
    private static readonly string[] Level3 = ["player (7, Ann, 3, 300)", "item (1003, 25)", "item (1007, 35)"];
    private static readonly string[] Level4 = ["player (7, Ann, 4, 300)", "item (1003, 40)", "item (1007, 40)"];
    /// <summary>
    /// The wheel's row is the same in all four arrays, so only the item rows can show that
    /// something happened. Going from 16 to 8 is one act, and from 8 to 0 a second.
    /// </summary>
    private static readonly string[] Tickets16 = ["wheel 0 at 2030-01-07 12:00:00Z", "item (1008, 16)", "item (1007, 30)"];
    private static readonly string[] Tickets8 = ["wheel 0 at 2030-01-07 12:00:00Z", "item (1008, 8)", "item (1007, 30)"];
    private static readonly string[] Tickets0 = ["wheel 0 at 2030-01-07 12:00:00Z", "item (1008, 0)", "item (1007, 30)"];
    /// <summary>
    /// Against Tickets8 only item 1007 differs, 31 for 30, while item 1008 stays at 8. The ledger
    /// must not take such a change during a repeat for a second act.
    /// </summary>
    private static readonly string[] Refilled = ["wheel 0 at 2030-01-07 12:00:00Z", "item (1008, 8)", "item (1007, 31)"];

    public static TheoryData<string, Attempt[], Kind[]> Cases => new()
    {
        {
            "a reply lost, the repeat answered as before",
            [Lost(LevelUp, Level2, Level3), Again(Read(LevelUp, Level3, Level3))], []
        },
        {
            "the spins refill between the first and the repeat",
            [Lost(Reset, Tickets16, Tickets8), Again(Read(Reset, Tickets8, Refilled))], []
        },
        {
            "two presses that each act",
            [Read(LevelUp, Level2, Level3), Read(LevelUp, Level3, Level4)], []
        },
        {
            "the repeat acts again",
            [Lost(Reset, Tickets16, Tickets8), Again(Read(Reset, Tickets8, Tickets0))], [Kind.ActedTwice]
        },
        {
            "a new press answered with the last one's reply",
            [Read(LevelUp, Level2, Level3), Read(LevelUp, Level3, Level3)], [Kind.Swallowed]
        },
        {
            "the wheel answered ok without turning",
            [Read(Wheel, Tickets8, Tickets8)], [Kind.Swallowed]
        },
        {
            "the repeat refused though the first acted",
            [Lost(Reset, Tickets16, Tickets8), Again(Read(Reset, Tickets8, Tickets8) with { Result = "error", Message = "raid_ticket_shortage" })],
            [Kind.ToldOtherwise]
        },
        {
            "a reply that the game could not read tells the player nothing",
            [Read(Reset, Tickets16, Tickets8) with { Reply = Reply.Unread, Result = "HTTP 500" }], []
        },
        {
            "the repeat with another key",
            [Lost(Reset, Tickets16, Tickets8) with { Key = "a" }, Again(Read(Reset, Tickets8, Tickets8)) with { Key = "b" }],
            [Kind.Key]
        },
        {
            "a new press with an old key",
            [Read(LevelUp, Level2, Level3) with { Key = "a" }, Read(LevelUp, Level3, Level4) with { Key = "a" }], [Kind.Key]
        },
    };

    /// <summary>
    /// An empty list of kinds means that the ledger must stay silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_what_went_wrong(string what, Attempt[] attempts, Kind[] found)
    {
        var ledger = new Ledger();
        foreach (var attempt in attempts)
            ledger.Take(attempt);

        // The sequences must match in order and number, so a finding too many fails the case as
        // surely as a missing one.
        Assert.True(found.SequenceEqual(ledger.TakeFindings().Select(finding => finding.Kind)), what);
    }

    /// <summary>
    /// The default is a first sending, answered ok and read by the game, with no key; cases about
    /// keys set one themselves.
    /// </summary>
    private static Attempt Read(string target, string[] before, string[] after) =>
        new("POST", target, $"POST {target} ", null, IsSentAgain: false, before, after, Reply.Read, "ok", "");

    private static Attempt Lost(string target, string[] before, string[] after) =>
        Read(target, before, after) with { Reply = Reply.Lost };

    private static Attempt Again(Attempt attempt) => attempt with { IsSentAgain = true };
}
