namespace Wyrmspin.Engine;

/// <summary>The one generator of the game's rules. Effects draw from their own, so that looks never change a roll.</summary>
public static class Rng
{
    /// <summary>Only a host or a test replaces it; re-seeding it from the game would make battle rolls repeat.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next((1 << 24) + 1) / (float)(1 << 24);

    /// <summary>The upper bound is excluded; equal bounds give that value.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    /// <summary>Both ends are included.</summary>
    public static float Range(float from, float to) => Maths.Lerp(from, to, Value);
}
