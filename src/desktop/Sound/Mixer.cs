/*
 * Turns the engine's list of sources into voices and adds these up for the sound device. Follow
 * first picks the sources to be heard, then releases voices that no longer match one, starts
 * voices for the rest and copies volume, pitch and looping into them. Mix advances the voices
 * sample by sample. The two run on different threads and share the voices under the gate.
 */
using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Desktop.Sound;

/// <summary>
/// Mixes the frame's sound list into one mono signal. The main thread calls <see cref="Follow"/>, the device's <see cref="Mix"/>.
/// </summary>
public sealed class Mixer
{
    public const int MostVoices = 24;

    // The device runs a little behind the engine's clock. Within this many seconds a sound keeps its attack and its tail.
    private const float Lag = 0.1f;

    // A volume takes 5 ms from silence to full, since a jump would click.
    private const float FadePerSample = 200f / AudioClip.SampleRate;
    private const float LoudestUnbent = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly List<AudioSource> heard = [];

    /// <summary>Starts, changes and stops voices so that they match the sources.</summary>
    public void Follow(IReadOnlyList<AudioSource> sources)
    {
        // Outside the lock, so that the device's thread does not wait while clips load.
        ChooseHeard(sources);
        lock (gate)
        {
            foreach (var voice in voices)
            {
                // Remove also strikes a source that already has its voice, so what stays in heard
                // needs a new one. A restarted source stays too, while its old voice fades or
                // rings out.
                if (voice.Source is { } source && !(voice.Plays(source) && heard.Remove(source)))
                    voice.Release();
            }

            foreach (var source in heard)
                voices.Add(new Voice(source));
            // This must follow the adding: a new voice has volume and pitch 0 until it reads its
            // source.
            foreach (var voice in voices)
                voice.ReadSource();
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }

        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - LoudestUnbent;
        float excess = MathF.Abs(sample) - LoudestUnbent;
        // Past 0.8 the curve bends smoothly towards 1 and does not exceed it: 1.2 has an excess of
        // 0.4, and gives 0.8 + 0.2 * tanh(2), about 0.99.
        return excess <= 0 ? sample : MathF.CopySign(LoudestUnbent + Headroom * MathF.Tanh(excess / Headroom), sample);
    }

    private void ChooseHeard(IReadOnlyList<AudioSource> sources)
    {
        heard.Clear();
        for (int i = 0; i < sources.Count; i++)
        {
            _ = sources[i].Clip?.Load();
            if (sources[i].Clip?.Samples is { Length: > 0 })
                heard.Add(sources[i]);
        }

        // The highest Priority value is dropped first.
        while (heard.Count > MostVoices)
            heard.Remove(heard.MaxBy(source => source.Priority)!);
    }

    private sealed class Voice(AudioSource origin)
    {
        private readonly float[] samples = origin.Clip!.Samples!;
        private readonly int start = origin.Starts;
        /// <summary>
        /// A source at 0.05 s starts from its first sample at full volume; one at 0.5 s is joined
        /// half a second in and fades up from silence.
        /// </summary>
        private double position = origin.Position > Lag ? origin.Position * AudioClip.SampleRate : 0;
        private float gain = origin.Position > Lag ? 0 : origin.Volume;
        private float volume;
        private float pitch;
        private bool loops;

        /// <summary>None once the voice only fades or rings out.</summary>
        public AudioSource? Source { get; private set; } = origin;

        /// <summary>
        /// A voice that has played out stays while its source is listed, or each Follow would build
        /// another for it.
        /// </summary>
        public bool IsOver => Source is null && (position >= samples.Length || (gain == 0 && volume == 0));

        public bool Plays(AudioSource source) => source.Starts == start && source.Clip?.Samples == samples;

        public void ReadSource()
        {
            // A negative pitch would move the position below the first sample.
            if (Source is not null)
                (volume, pitch, loops) = (Source.Volume, MathF.Max(Source.Pitch, 0), Source.Loop);
        }

        public void Release()
        {
            Source = null;
            // A loop has no end to ring out to, so it fades. Otherwise a remainder of up to 0.1 s,
            // which at pitch 2 is 0.2 s of the clip, plays on at its last volume.
            if (loops || samples.Length - position > Lag * AudioClip.SampleRate * pitch)
                volume = 0;
        }

        public void AddTo(Span<float> output)
        {
            for (int i = 0; i < output.Length && position < samples.Length; i++)
            {
                int index = (int)position;
                // The last sample blends into the first in a loop, and into silence otherwise.
                float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
                gain = Maths.MoveTowards(gain, volume, FadePerSample);
                output[i] += float.Lerp(samples[index], next, (float)(position - index)) * gain;
                position += pitch;
                // The remainder keeps the fraction, so a loop does not drift: 1000.5 in 1000
                // samples becomes 0.5.
                if (loops && position >= samples.Length)
                    position %= samples.Length;
            }
        }
    }
}
