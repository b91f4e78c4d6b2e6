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
            var found = Sight.Labels().SelectMany(FaultsOf).Concat(Crowding.Of().Select(fault => ("touching", fault)));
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

    private static IEnumerable<(string Kind, string Fault)> FaultsOf(Label label)
    {
        if (label.Overflows)
            yield return ("overflow", $"{label.Entity} has no room for \"{label.Text.ReplaceLineEndings(" ")}\"");

        foreach (var fault in label.LineFaults)
            yield return ("line_break", $"{label.Entity} {fault} in \"{string.Join('／', label.Lines)}\"");

        var font = label.Font ?? Label.DefaultFont;
        foreach (var character in label.Text.EnumerateRunes().Where(character => font?.Covers(character) != true))
            yield return ("missing_glyph", $"{label.Entity} has no glyph for \"{character}\"");
    }
}
