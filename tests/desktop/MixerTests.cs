/*
 * Plays generated clips through the engine's Sounds and checks the samples that Mixer produces
 * from them. Play spawns a source whose clip is already loaded, and Listen steps the engine, lets
 * the mixer follow the playing sources and mixes one frame at a time into a single buffer. The
 * mixer lives as long as the test, so voices carry over from one Listen to the next.
 */
using Wyrmspin.Desktop.Sound;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Engine.Tests;

namespace Wyrmspin.Desktop.Tests;

public sealed class MixerTests : EngineTest
{
    /// <summary>
    /// A fiftieth of a second, so a clip of 0.2 seconds fills 10 frames at pitch 1 and 5 at pitch
    /// 2.
    /// </summary>
    private const int SamplesPerFrame = AudioClip.SampleRate / 50;

    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 5)]
    public void ASoundIsHeardWholeAtItsVolumeAndPitch(float pitch, int frames)
    {
        var source = Play(level: 0.5f, seconds: 0.2f);
        (source.Volume, source.Pitch) = (0.5f, pitch);

        // The engine is a frame ahead of the device, and so drops the source before its end has been heard.
        mixer.Follow(Sounds.Playing);
        float[] heard = Listen(frames: 15);

        // A fifth of 15 frames is 3 frames in, where both pitches still sound, and level 0.5 times
        // volume 0.5 gives 0.25.
        Assert.Equal(0.25f, heard[heard.Length / 5], 0.001f);
        Assert.Equal(frames * SamplesPerFrame, heard.Count(sample => sample != 0), 2.0);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ALoopIsSeamlessAndFadesWhenStopped()
    {
        var source = Play(level: 0.5f, seconds: 0.05f);
        source.Loop = true;
        Assert.All(Listen(frames: 10), sample => Assert.Equal(0.5f, sample));

        source.Stop();
        float[] heard = Listen(frames: 1);

        Assert.InRange(heard[0], 0.49f, 0.5f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ARestartBeginsAgainWithoutDoubling()
    {
        // Two silent frames come before the sound, so a frame's last sample tells how far playback
        // has come. An old voice that played on after the restart would be heard in the frame that
        // must end in silence.
        var source = Play(seconds: 1, samples => samples.AsSpan(SamplesPerFrame * 2).Fill(0.5f));
        Assert.Equal(0.5f, Listen(frames: 3)[^1]);

        source.Play();

        Assert.Equal(0, Listen(frames: 1)[^1]);
        Assert.Equal(0.5f, Listen(frames: 2)[^1]);
    }

    [Fact]
    public void ACrowdLosesItsLeastImportantSoundAndNeverClips()
    {
        // The least important sound has a level of -100, so the output would show it if it kept
        // its voice.
        Play(level: -100, seconds: 1).Priority = 255;
        for (int i = 0; i < Mixer.MostVoices; i++)
            Play(level: 0.5f, seconds: 1);

        Assert.All(Listen(frames: 1), sample => Assert.InRange(sample, 0.9f, 1));
    }

    private static AudioSource Play(float level, float seconds) => Play(seconds, samples => Array.Fill(samples, level));

    private static AudioSource Play(float seconds, Action<float[]> render)
    {
        var source = Entity.Spawn("Sound").Add(new AudioSource { Clip = new AudioClip(seconds, render) });
        // Waits for the samples, so that a slow load cannot delay the first frame heard.
        source.Clip!.Load().Wait();
        source.Play();
        return source;
    }

    private float[] Listen(int frames)
    {
        var heard = new float[frames * SamplesPerFrame];
        for (int i = 0; i < frames; i++)
        {
            Step();
            mixer.Follow(Sounds.Playing);
            mixer.Mix(heard.AsSpan(i * SamplesPerFrame, SamplesPerFrame));
        }

        return heard;
    }
}
