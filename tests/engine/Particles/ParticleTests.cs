/*
 * Checks how many particles a system emits and when it ends, how Wishes.ParticleShare thins them,
 * and which tile of a sheet a particle shows. Frames of a quarter second keep the sums short.
 */
using Wyrmspin.Engine.Particles;

namespace Wyrmspin.Engine.Tests.Particles;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void ASystemEmitsForItsDurationEndsWithItsLastParticleAndLeavesTheRulesGeneratorAlone()
    {
        var system = Entity.Spawn("Sparks").Add(new ParticleSystem
        {
            Burst = 3,
            EmissionRate = 8,
            Lifetime = 2,
            Speed = new Spread(1, 2),
        });

        Step(6, seconds: 0.25);
        // After 1.5 s there are the burst of 3 and 8 from one second of emission. By 3.25 s the
        // last, emitted within that second and living 2, is gone.
        Assert.Equal(11, system.Particles.Length);
        Step(7, seconds: 0.25);

        Assert.False(system.IsPlaying);
        // The engine was started with seed 1, so an equal first draw shows that the particles took
        // none from Rng.Source.
        Assert.Equal(new Random(1).Next(), Rng.Source.Next());
    }

    [Theory]
    [InlineData(1, 3, 8, 11)]
    [InlineData(0.35f, 3, 8, 3)]
    [InlineData(0.35f, 1, 0, 1)]
    public void AShareOfParticlesThinsARateAndABurstButKeepsOneOfEachBurst(float share, int burst, int rate, int emitted)
    {
        Wishes.ParticleShare = share;
        try
        {
            var system = Entity.Spawn("Sparks").Add(new ParticleSystem { Burst = burst, EmissionRate = rate, Lifetime = 5 });

            // In one second a share of 0.35 makes the rate 2.8, giving 2 whole particles, and the
            // burst 1.05, giving 1.
            Step(4, seconds: 0.25);

            Assert.Equal(emitted, system.Particles.Length);
        }
        finally
        {
            Wishes.ParticleShare = 1;
        }
    }

    [Theory]
    [InlineData(0.7f, false, 0.25f, 0)]
    [InlineData(1, false, 0.75f, 0)]
    [InlineData(0, false, 0, 0.5f)]
    [InlineData(0.5f, true, 0.5f, 0)]
    public void ASheetCountsItsTilesFromTheTopLeft(float frame, bool randomRow, float u, float v)
    {
        // Frame 0.7 of 8 tiles is 5.6, so tile 5: second column, bottom row, where v is 0. Frame 1
        // stays on the last tile. With a random row, the frame counts across the 4 columns alone.
        var sheet = new TextureSheet(4, 2) { FrameOverCycle = _ => frame, RandomRow = randomRow };

        Assert.Equal(new Rect(u, v, 0.25f, 0.5f), sheet.TileOf(new Particle { Lifetime = 1, Seed = 7 }));
    }
}
