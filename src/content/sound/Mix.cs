using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Content.Sound;

/// <summary>
/// The sheet on which a sound is composed. In a loop, what rings past the end sounds on at the start, so there is no seam.
/// </summary>
public sealed class Mix
{
    private const int Rate = AudioClip.SampleRate;
    private const float EndFade = 0.02f;

    private readonly float[] samples;
    private readonly bool loops;

    private Mix(float[] samples, bool loops) => (this.samples, this.loops) = (samples, loops);

    /// <summary>A sound whose loudest moment is <paramref name="peak"/> (0..1).</summary>
    public static AudioClip Effect(float seconds, float peak, Action<Mix> compose) => Clip(seconds, peak, compose, loops: false);

    /// <inheritdoc cref="Effect"/>
    public static AudioClip Loop(float seconds, float peak, Action<Mix> compose) => Clip(seconds, peak, compose, loops: true);

    /// <summary>
    /// Plays a line of notes, one per <paramref name="step"/> seconds: "C4 F#4 - . Bb3+D4". A dash holds the note before it, a
    /// dot
    /// rests, a plus joins a chord, and bar lines are only for the eye.
    /// </summary>
    public Mix Play(Instrument instrument, string line, float step, float gain = 1, float start = 0, int times = 1)
    {
        string[] once = line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        string[] slots = [.. Enumerable.Repeat(once, times).SelectMany(slot => slot)];
        foreach (var (index, slot) in slots.Index().Where(pair => pair.Item is not ("-" or ".")))
        {
            int held = 1 + slots.Skip(index + 1).TakeWhile(next => next == "-").Count();
            foreach (string note in slot.Split('+'))
                Sound(instrument, Frequency(note), start + index * step, held * step, gain);
        }

        return this;
    }

    /// <summary>Gives everything played so far a room.</summary>
    public Mix Echo(float delay, float feedback)
    {
        float[] dry = [.. samples];
        for (int round = 1; round <= 4; round++)
        {
            int shift = (int)(delay * round * Rate);
            float gain = MathF.Pow(feedback, round);
            for (int i = 0; i < dry.Length; i++)
                Add(i + shift, dry[i] * gain);
        }

        return this;
    }

    private static AudioClip Clip(float seconds, float peak, Action<Mix> compose, bool loops) => new(seconds, samples =>
    {
        compose(new Mix(samples, loops));
        float gain = peak / samples.Max(MathF.Abs);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= loops ? gain : gain * MathF.Min((samples.Length - 1 - i) / (EndFade * Rate), 1);
    });

    private static double Frequency(string note)
    {
        int semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }

    private void Sound(Instrument instrument, double frequency, float start, float length, float gain)
    {
        int first = (int)(start * Rate);
        for (int i = 0; i < (length + instrument.Release) * Rate; i++)
        {
            float t = (float)i / Rate;
            float envelope = Maths.SmoothStep(0, 1, t / instrument.Attack) * MathF.Exp(-instrument.Decay * t)
                * Maths.SmoothStep(1, 0, (t - length) / instrument.Release);
            Add(first + i, instrument.Wave(frequency * i / Rate, t) * envelope * gain);
        }
    }

    private void Add(int index, float value)
    {
        if (loops || index < samples.Length)
            samples[index % samples.Length] += value;
    }
}
