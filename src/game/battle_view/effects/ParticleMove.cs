/*
 * Each frame moves the particles of the system found at creation towards the target, and does
 * nothing while either is missing.
 */
using Wyrmspin.Engine.Particles;

namespace Wyrmspin.BattleView;

/// <summary>Pulls the particles of the system beside it towards a target.</summary>
public sealed class ParticleMove : Component
{
    [Authored] public Entity? target;

    /// <summary>Units a second.</summary>
    [Authored] public float speed = 5;

    private ParticleSystem? ps;

    public void InitAttractorMove(Entity? attractor) => target = attractor;

    protected override void OnCreated() => ps = Entity.Get<ParticleSystem>();

    protected override void OnFrame()
    {
        if (!ps.Exists() || !target.Exists())
            return;

        // Particle positions are local unless the system works in world space, so the goal must be
        // put in the same space first.
        var goal = ps.WorldSpace ? target.Position : Entity.ToLocal(target.Position);
        foreach (ref var particle in ps.Particles)
            particle.Position = particle.Position.MoveTowards(goal, speed * Time.Delta);
    }
}
