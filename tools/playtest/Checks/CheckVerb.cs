using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Checks;

internal static class CheckVerb
{
    public static void Run(Player player)
    {
        int total = 0;
        foreach (var check in AllChecks.List)
        {
            List<string> faults = [.. Faults.Of(check.Name, check.FindFaults), .. player.TakeErrors().Select(error => $"{check.Name}: {error}")];
            faults.ForEach(fault => Report.Line("fault", fault));
            Report.Line(check.Name, faults.Count == 0 ? "ok" : $"{faults.Count} faults");
            total += faults.Count;
        }

        Player.Expect(total == 0, $"no faults in the content, and found {total}");
    }
}
