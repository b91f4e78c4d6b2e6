/*
 * Checks ray casts against boxes and spheres, and the entry and exit reports of triggers. At
 * spawns a shape and Ahead casts along the forward axis from the origin, so expected hits can be
 * read off as depths. Trigger contacts are worked out as the frames step, and a Listener on the
 * trigger's entity records them.
 */
using Wyrmspin.Engine.Physics;

namespace Wyrmspin.Engine.Tests.Physics;

public sealed class ColliderTests : EngineTest
{
    [Fact]
    public void ARayGivesTheNearestRunningColliderOfItsLayersWithinItsLength()
    {
        var ball = At(new Vec3(0, 0, 9), new SphereCollider { Radius = 1 });
        // The largest scale counts for a sphere: the radius becomes 2 and the near side lies at
        // depth 7.
        ball.Entity.LocalScale = new Vec3(1, 2, 1);
        var box = At(new Vec3(0, 0, 4), new BoxCollider { Size = new Vec3(6, 1, 1) });
        // Turns the side of 6 along the ray, so the box spans depths 1 to 7.
        box.Entity.EulerAngles = new Vec3(0, 90, 0);
        box.Entity.Layer = 3;

        Assert.Equal(1, Ahead(20)!.Value.Point.Z, 0.001f);
        Assert.Null(Ahead(0.9f));
        Assert.Equal(new RayHit(new Vec3(0, 0, 7), ball.Entity), Ahead(20, mask: 1));
        Assert.Null(Rays.Cast(Vec3.Zero, -Vec3.Forward, 20, Layers.Everything));
        // An unturned box would reach 3 to the side and be hit here; turned, it reaches 0.5, and
        // the ball 2.
        Assert.Null(Rays.Cast(new Vec3(2.5f, 0, 0), Vec3.Forward, 20, Layers.Everything));

        box.Enabled = false;
        Assert.Same(ball.Entity, Ahead(20)!.Value.Entity);
        ball.Entity.SetActive(false);
        Assert.Null(Ahead(20));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AColliderAroundTheOriginIsHitThere(bool isBox)
    {
        var collider = At(new Vec3(0, 0, -0.2f), Shape(isBox));

        // A ray of no length still hits, at its own origin, when it starts inside a shape.
        Assert.Equal(new RayHit(Vec3.Zero, collider.Entity), Ahead(0));
    }

    // A turned box reaches 0.71 with its corner, the other shapes 0.5.
    [Theory]
    [InlineData(true, true, 1.21f)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1.21f)]
    [InlineData(false, false, 1)]
    public void ATriggerReportsEachEntryAndExitOnce(bool triggerIsBox, bool visitorIsBox, float touchingAt)
    {
        var trigger = At(Vec3.Zero, Shape(triggerIsBox));
        trigger.IsTrigger = true;
        var heard = trigger.Entity.Add<Listener>().Heard;
        var visitor = At(new Vec3(touchingAt + 0.05f, 0, 0), Shape(visitorIsBox)).Entity;
        visitor.EulerAngles = new Vec3(0, 45, 0);
        // Two steps each time, so that a report repeated on every step would show up.
        Step(2);
        Assert.Empty(heard);

        visitor.Position = new Vec3(touchingAt - 0.05f, 0, 0);
        Step(2);
        // Switching the trigger off drops its contact without a "leave", and switching it on
        // reports the visitor afresh, hence the second "enter".
        trigger.Enabled = false;
        trigger.Enabled = true;
        Step(2);
        visitor.Position = new Vec3(3, 0, 0);
        Step(2);

        Assert.Equal(["enter", "enter", "leave"], heard);
    }

    private static Collider Shape(bool isBox) => isBox ? new BoxCollider() : new SphereCollider();

    private static RayHit? Ahead(float length, int mask = Layers.Everything) => Rays.Cast(Vec3.Zero, Vec3.Forward, length, mask);

    private static Collider At(Vec3 position, Collider collider)
    {
        Entity.Spawn("shape").Add(collider).Entity.Position = position;
        return collider;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnContactEnter(Collider other) => Heard.Add("enter");

        public void OnContactLeave(Collider other) => Heard.Add("leave");
    }
}
