namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>A buff type with a script, and the two values that every such script takes.</summary>
/// <param name="Rounds">0 for the whole battle.</param>
public sealed record Buff(Number Type, Number Amount, Number Rounds);
