/*
 * Takes its cases from the properties of GameSounds by reflection, so a new sound is tested
 * without a change here.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Content.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Names => [.. typeof(GameSounds).GetProperties().Select(property => property.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Every_sound_is_audible_unclipped_and_ends_where_it_begins(string name)
    {
        var clip = (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;
        await clip.Load();

        float[] samples = clip.Samples!;
        // Asserting by chunk avoids one assertion call per sample.
        Assert.All(samples.Chunk(4096), chunk => Assert.True(chunk.All(sample => MathF.Abs(sample) < 1)));
        Assert.True(samples.Max() > 0.1f);
        // A bigger jump from last sample to first would click when the clip repeats.
        Assert.InRange(samples[^1] - samples[0], -0.05f, 0.05f);
    }
}
