namespace Wyrmspin.Content.Sound;

/// <summary>A tone colour and its envelope.</summary>
/// <param name="Wave">The value after so many cycles of the note and so many seconds.</param>
/// <param name="Attack">Seconds to fade in; never 0, which would click.</param>
/// <param name="Decay">How fast the tone dies by itself, per second.</param>
/// <param name="Release">Seconds to fade out after the note's end.</param>
public sealed record Instrument(Func<double, float, float> Wave, float Attack, float Decay, float Release)
{
    public static readonly Instrument Bell =
        new((c, t) => Sine(c + 0.22 * Sine(c * 3.5) * MathF.Exp(-7 * t)), 0.003f, 3.2f, 0.7f);

    public static readonly Instrument Marimba =
        new((c, t) => Sine(c) + 0.35f * Sine(c * 4) * MathF.Exp(-28 * t), 0.003f, 7, 0.25f);

    public static readonly Instrument Harp =
        new((c, t) =>
            Sine(c) + 0.4f * Sine(c * 2) * MathF.Exp(-5 * t) + 0.2f * Sine(c * 3) * MathF.Exp(-9 * t), 0.004f, 3.5f, 0.4f);

    public static readonly Instrument Flute =
        new((c, t) =>
            Sine(c + 0.06 * Sine(5.2 * t) * MathF.Min(t * 2, 1)) + 0.16f * Sine(c * 2) + 0.05f * Sine(c * 3), 0.05f, 0.5f, 0.14f);

    public static readonly Instrument Pad =
        new((c, _) => (Sine(c * 1.003) + Sine(c * 0.997) + 0.25f * Sine(c * 2)) / 2, 0.5f, 0, 0.7f);

    public static readonly Instrument Bass = new((c, t) => Sine(c) + 0.35f * Sine(c * 2) * MathF.Exp(-4 * t), 0.008f, 1.8f, 0.1f);

    /// <summary>Falls from far above its note: a drum when low, a bubble when high.</summary>
    public static readonly Instrument Thump = new((c, t) => Sine(c * (1 + 1.2 * MathF.Exp(-35 * t))), 0.002f, 16, 0.05f);

    /// <summary>Noise whose brightness follows the note.</summary>
    public static readonly Instrument Shaker = new((c, _) => Noise(c * 4), 0.006f, 38, 0.03f);

    public static readonly Instrument Wind = new((c, _) => Noise(c * 2), 0.08f, 6, 0.1f);

    /// <summary>Brass that brightens as it is blown.</summary>
    public static readonly Instrument Horn =
        new((c, t) => Sine(c + (0.13 + 0.1 * MathF.Min(t * 14, 1)) * Sine(c) + 0.03 * Sine(5.5 * t)), 0.02f, 0.9f, 0.07f);

    public static readonly Instrument Snare =
        new((c, t) => Noise(c * 8) + 0.5f * Sine(c / 4) * MathF.Exp(-30 * t), 0.002f, 22, 0.05f);

    /// <summary>Noise that dies slowly: a rumble when low, a cymbal when high.</summary>
    public static readonly Instrument Crash = new((c, _) => Noise(c * 4) * 0.7f + Noise(c * 1.3) * 0.5f, 0.003f, 7, 0.15f);

    public static readonly Instrument Whoosh = new((c, t) => Noise(c * (0.6 + 9 * t)), 0.09f, 5, 0.08f);
    public static readonly Instrument Bubble = new((c, t) => Sine(c * (1 + 7 * t)), 0.004f, 20, 0.04f);

    /// <summary>Sinks from its note.</summary>
    public static readonly Instrument Zap = new((c, t) => Sine(c / (1 + 4 * t) + 0.15 * Sine(c / 2)), 0.004f, 7, 0.08f);

    /// <summary>Grows and climbs from its note.</summary>
    public static readonly Instrument Swell = new((c, t) => Sine(c * (1 + t)), 0.4f, 0, 0.12f);

    private static float Sine(double cycles) => MathF.Sin((float)(cycles % 1) * MathF.Tau);

    // A function of time alone, so a sound comes out the same at every start.
    private static float Noise(double steps) =>
        Maths.SmoothStep(Scatter((uint)steps), Scatter((uint)steps + 1), (float)(steps % 1));

    private static float Scatter(uint n)
    {
        n = (n ^ n >> 15) * 0x85EBCA6B;
        n = (n ^ n >> 13) * 0xC2B2AE35;
        return (n ^ n >> 16) / (float)uint.MaxValue * 2 - 1;
    }
}
