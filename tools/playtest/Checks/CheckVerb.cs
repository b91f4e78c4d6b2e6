/*
 * Runs the listed checks in turn, reports their faults and a summary line for each, and fails the
 * run at the end if the total is not zero.
 */
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Checks;

internal static class CheckVerb
{
    public static void Run(Player player)
    {
        int total = 0;
        foreach (var check in AllChecks.List)
        {
            var faults = Faults.Of(check.Name, check.FindFaults);
            // Faults.Of has enumerated the check to its end by now, so errors logged on the way
            // are taken under this check's name and not the next one's.
            faults.AddRange(player.TakeErrors().Select(error => $"{check.Name}: {error}"));
            faults.ForEach(fault => Report.Line("fault", fault));
            Report.Line(check.Name, faults.Count == 0 ? "ok" : $"{faults.Count} faults");
            total += faults.Count;
        }

        Player.Expect(total == 0, $"no faults in the content, and found {total}");
    }
}
