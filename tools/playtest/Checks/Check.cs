namespace Wyrmspin.Playtest.Checks;

/// <summary>A rule that the content must keep. What it throws or logs as an error is a fault too.</summary>
/// <param name="FindFaults">Gives one line for each breach, saying where it is.</param>
public sealed record Check(string Name, Func<IEnumerable<string>> FindFaults);
