namespace Wyrmspin.Playtest.Playing;

/// <summary>The game did not do what the script expected.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
