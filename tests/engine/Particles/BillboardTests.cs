/*
 * Checks which particles a camera collects, in what order, and how one pulled nearer is shrunk to
 * look the same.
 */
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Engine.Tests.Particles;

public sealed class BillboardTests : EngineTest
{
    [Fact]
    public void ACameraSeesItsLayersFromFarToNearAndAPulledParticleKeepsItsPlaceOnTheScreen()
    {
        var camera = Entity.Spawn("eye").Add(new Camera { LayerMask = 1 });
        Mote(new Vec3(4, 2, 20), nearer: 15);
        Mote(new Vec3(0, 0, 10));
        Mote(new Vec3(0, 0, -10));
        Mote(new Vec3(0, 0, 30)).Layer = 3;

        List<Billboard> seen = [];
        camera.Collect(seen);

        // The mote at depth 20 is pulled 15 nearer, to depth 5. Its place and size shrink to 5/20,
        // so (4, 2, 20) becomes (1, 0.5, 5), and it sorts behind the one at depth 10.
        Assert.Equal(
            [(new Vec3(0, 0, 10), Vec3.Right), (new Vec3(1, 0.5f, 5), Vec3.Right / 4)],
            seen.Select(mote => (mote.Centre, mote.Right)));
    }

    private static Entity Mote(Vec3 position, float nearer = 0)
    {
        var entity = Entity.Spawn("mote");
        entity.Position = position;
        entity.Add(new ParticleSystem { Size = 2 }).Emit(1);
        entity.Add(new ParticleRenderer { SharedMaterial = new Material(new Shader("any", Look.Blended)), Nearer = nearer });
        return entity;
    }
}
