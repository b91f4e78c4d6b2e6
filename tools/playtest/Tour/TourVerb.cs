using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Tour;

/// <summary>
/// Saves a picture of every stop, and reports the text in it that does not fit, has no glyph, touches other text, or breaks
/// its lines of Chinese or Japanese where a reader would not.
/// </summary>
internal static class TourVerb
{
    public static void Run(Player player, string folder, string only)
    {
        Directory.CreateDirectory(folder);
        int pictures = 0;
        HashSet<string> faults = [];
        Walk(player, stop => stop.Name.Contains(only, StringComparison.OrdinalIgnoreCase), stop =>
        {
            string file = Path.Combine(folder, $"{stop.Name}.png");
            player.SavePicture(file);
            pictures++;
            Report.Line("picture", file);
            var found = Sight.Labels().SelectMany(FaultsOf).Concat(Crowding.Of().Select(fault => ("touching", fault)))
                .Concat(Crowding.OverTheEdge().Select(fault => ("window_edge", fault)))
                .Concat(Crowding.OverTheSides().Select(fault => ("list_edge", fault)));
            foreach (var (kind, fault) in found.Where(each => faults.Add(each.Item2)))
                Report.Line(kind, $"{stop.Name}: {fault}");
        });

        Report.Line("pictures", pictures);
        Report.Line("text_faults", faults.Count);
        Player.Expect(faults.Count == 0,
            "all text to fit its box, to have its glyphs, to keep clear of other text and to break between words");
    }

    /// <summary>Visits the wanted stops, passing through the game's stops before them.</summary>
    public static void Walk(Player player, Predicate<Stop> isWanted, Action<Stop> visit)
    {
        List<Stop> inGame = [.. Stops.All.Where(stop => stop.IsInGame)];
        var route = inGame[..(inGame.FindLastIndex(isWanted) + 1)];
        route.AddRange(Stops.All.Where(stop => !stop.IsInGame && isWanted(stop)));
        Player.Expect(route.Count > 0, $"one of the stops {string.Join(", ", Stops.All.Select(stop => stop.Name))}");
        if (route[0].IsInGame)
            player.Boot();

        foreach (var stop in route)
        {
            Log.Info($"On the way to the stop \"{stop.Name}\".");
            stop.Reach(player);
            if (isWanted(stop))
                visit(stop);
        }
    }

    private static readonly int[] TimeUnits = [4913, 4914, 4915, 4916];

    // "13分／57秒": a line that ends on a number with its unit of time and a next one that goes on with the next number.
    private static bool IsTimeTorn(string line, string next)
    {
        var (end, start) = (line.TrimEnd(), next.TrimStart());
        return start.Length > 0 && char.IsAsciiDigit(start[0]) && TimeUnits
            .Select(id => Wyrmspin.Tables.CDT_StringManager.Instance.GetInfo(id)?.GetString())
            .Any(unit => !string.IsNullOrEmpty(unit) && end.EndsWith(unit, StringComparison.Ordinal)
                && end.Length > unit.Length && char.IsAsciiDigit(end[^(unit.Length + 1)]));
    }

    // "Daño crítico／+10 %": a stat at the end of a line and its raise at the start of the next, where the text had a space.
    private static bool IsRaiseTorn(string text, string line, string next)
    {
        var (end, start) = (line.TrimEnd(), next.TrimStart());
        return end.Length > 0 && char.IsLetter(end[^1]) && start.Length > 1 && start[0] is '+' or '-' or '−'
            && char.IsAsciiDigit(start[1]) && !text.Contains($"{end}\n{start}", StringComparison.Ordinal);
    }

    private static IEnumerable<(string Kind, string Fault)> FaultsOf(Label label)
    {
        if (label.Overflows)
            yield return ("overflow", $"{label.Entity} has no room for \"{label.Text.ReplaceLineEndings(" ")}\"");

        foreach (var fault in label.LineFaults)
            yield return ("line_break", $"{label.Entity} {fault} in \"{string.Join('／', label.Lines)}\"");

        var lines = label.Lines;
        for (int k = 0; k + 1 < lines.Count; k++)
        {
            if (IsTimeTorn(lines[k], lines[k + 1]))
                yield return ("line_break", $"{label.Entity} tears a time in two in \"{string.Join('／', lines)}\"");
            if (IsRaiseTorn(label.Text, lines[k], lines[k + 1]))
                yield return ("line_break", $"{label.Entity} tears a stat from its raise in \"{string.Join('／', lines)}\"");
        }

        var font = label.Font ?? Label.DefaultFont;
        foreach (var character in label.Text.EnumerateRunes().Where(character => font?.Covers(character) != true))
            yield return ("missing_glyph", $"{label.Entity} has no glyph for \"{character}\"");
    }
}
