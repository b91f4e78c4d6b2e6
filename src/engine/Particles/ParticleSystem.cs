using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.Particles;

/// <summary>
/// Gives birth to particles and moves them in game time. It plays from the start each time it is enabled. The functions "over
/// life" take a particle's <see cref="Particle.Life"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    // A generator of its own, so that what is seen never changes what the rules roll.
    private static Random random = new(0);

    private readonly List<Particle> particles = [];
    private bool emitting;
    private bool burstDue;
    private float elapsed;
    private float owed;
    private float waiting;
    private Vec3? lastPlace;
    private long drivenInFrame = -1;

    [Authored] public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    [Authored] public float Delay { get; set; }

    /// <summary>For how many seconds it emits, before it stops or begins again.</summary>
    [Authored] public float Duration { get; set; } = 1;

    [Authored] public bool Loops { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored] public float EmissionRate { get; set; }

    /// <summary>Particles born at once at each beginning.</summary>
    [Authored] public int Burst { get; set; }

    [Authored] public int MaxParticles { get; set; } = 200;

    [Authored] public EmitShape Shape { get; set; } = new EmitShape.Sphere();

    /// <summary>Particles stay where they were born when the system moves on.</summary>
    [Authored] public bool WorldSpace { get; set; }

    [Authored] public Spread Lifetime { get; set; } = 1;
    [Authored] public Spread Speed { get; set; }
    [Authored] public Spread Size { get; set; } = 1;

    /// <summary>Degrees about z.</summary>
    [Authored] public Spread Rotation { get; set; }

    [Authored] public Spread Spin { get; set; }

    /// <summary>Each particle takes one of them.</summary>
    [Authored] public Color[] Colors { get; set; } = [Color.White];

    [Authored] public Vec3 Gravity { get; set; }

    /// <summary>How fast particles slow down: at 1 they keep a third of their speed after a second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>A factor on the size.</summary>
    [Authored] public Func<float, float>? SizeOverLife { get; set; }

    /// <summary>A factor on the colour.</summary>
    [Authored] public Func<float, Color>? ColorOverLife { get; set; }

    /// <summary>Added to the velocity.</summary>
    [Authored] public Func<float, Vec3>? VelocityOverLife { get; set; }

    [Authored] public TextureSheet? Sheet { get; set; }

    /// <summary>Whether it was moved on by hand in this frame.</summary>
    public bool WasAdvanced => drivenInFrame == Time.Frame;

    /// <summary>True while it emits or particles live.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;

    /// <summary>The live particles, oldest first, to be read or changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public Vec3 SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Invoke(particle.Life) ?? 1);

    public Color ColorOf(in Particle particle) => particle.StartColor * (ColorOverLife?.Invoke(particle.Life) ?? Color.White);

    public Vec3 VelocityOf(in Particle particle) => particle.Velocity + (VelocityOverLife?.Invoke(particle.Life) ?? Vec3.Zero);

    /// <summary>Begins to emit, unless it does already.</summary>
    public void Play()
    {
        if (!emitting)
            (emitting, burstDue, elapsed, owed, waiting, lastPlace) = (true, true, 0, 0, Delay, null);
    }

    /// <summary>Emits no more; the live particles run their course.</summary>
    public void Stop() => emitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (count = Math.Min(count, MaxParticles - particles.Count); count > 0; count--)
            particles.Add(NewParticle());
    }

    /// <summary>Moves it, and the systems below it, on by hand. They then leave out their own step of this frame.</summary>
    public void Advance(float seconds, bool withChildren = true)
    {
        if (withChildren)
            AdvanceTree(Entity, seconds);
        else
            Drive(seconds);
    }

    internal static void Reset() => random = new Random(0);

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    // After the frame hooks, where others may drive it, and before drawing.
    protected override void OnLateFrame()
    {
        if (!WasAdvanced)
            Simulate(Time.Delta);
    }

    private static void AdvanceTree(Entity entity, float seconds)
    {
        entity.Get<ParticleSystem>()?.Drive(seconds);
        for (int i = 0; i < entity.Children.Count; i++)
            AdvanceTree(entity.Children[i], seconds);
    }

    private void Drive(float seconds)
    {
        drivenInFrame = Time.Frame;
        Simulate(seconds);
    }

    private void Simulate(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * kept;
            particle.Position += VelocityOf(particle) * seconds;
            particle.Rotation.Z += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (emitting && (waiting -= seconds) <= 0)
            EmitOver(seconds);
    }

    private void EmitOver(float seconds)
    {
        owed += EmissionRate * Wishes.ParticleShare * (Loops ? seconds : MathF.Min(seconds, Duration - elapsed));
        int older = particles.Count;
        Emit((int)owed + (burstDue ? Thinned(Burst) : 0));
        if (WorldSpace)
            StrewAlongTheWay(Particles[older..]);
        owed %= 1;
        elapsed += seconds;
        burstDue = elapsed >= Duration;
        if (burstDue)
            (emitting, elapsed) = (Loops, Duration > 0 ? elapsed % Duration : 0);
    }

    // A burst keeps at least one particle, or a thinned effect would vanish.
    private static int Thinned(int burst) => burst <= 0 ? 0 : Math.Max(1, (int)MathF.Round(burst * Wishes.ParticleShare));

    // A fast system would else leave its particles in clumps, one for each frame.
    private void StrewAlongTheWay(Span<Particle> born)
    {
        var back = (lastPlace ?? Entity.Position) - Entity.Position;
        for (int i = 0; i < born.Length; i++)
            born[i].Position += back * (born.Length - 1 - i) / born.Length;
        lastPlace = Entity.Position;
    }

    private Particle NewParticle()
    {
        var (position, direction) = Shape.Draw(random);
        var velocity = direction * Speed.Draw(random);
        return new Particle
        {
            Position = WorldSpace ? Entity.ToWorld(position) : position,
            Velocity = WorldSpace ? Entity.Rotation.Rotate(velocity) : velocity,
            Rotation = new Vec3(0, 0, Rotation.Draw(random)),
            Spin = Spin.Draw(random),
            StartSize = new Vec3(Size.Draw(random)),
            StartColor = Colors[random.Next(Colors.Length)],
            Lifetime = Lifetime.Draw(random),
            Seed = random.Next(),
        };
    }
}
