using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>
/// Describes one particle system of an effect in chained calls. Left alone it shows one mote at once, which pops up and shrinks
/// away in front of the dragon that it lies in.
/// </summary>
internal sealed class Emitter
{
    private const int SheetColumns = 8, SheetRows = 5;
    private const float InFrontOfBody = 1.1f;
    private const float AboveFloor = 0.04f;

    private readonly ParticleSystem system;
    private readonly ParticleRenderer look;

    public Emitter(Entity effect, Mote mote, float height)
    {
        var entity = effect.AddChild(mote.ToString());
        entity.LocalPosition = Vec3.Up * height;
        system = entity.Add(new ParticleSystem { Burst = 1, Duration = 0, Lifetime = 0.4f, SizeOverLife = Pop });

        var cell = Vec2.One / new Vec2(SheetColumns, SheetRows);
        look = entity.Add(new ParticleRenderer
        {
            SharedMaterial = new Material(ModelShaders.Blended) { Texture = Resources.Load<Sprite>("effect/motes") },
            Tile = new Rect(new Vec2((int)mote % SheetColumns, SheetRows - 1 - (int)mote / SheetColumns) * cell, cell),
            Nearer = InFrontOfBody,
        });
    }

    public Entity Entity => system.Entity;

    public Emitter Burst(int count) => With(() => system.Burst = count);

    /// <summary>So many a second, for some seconds.</summary>
    public Emitter Stream(float rate, float seconds) =>
        With(() => (system.Burst, system.EmissionRate, system.Duration) = (0, rate, seconds));

    /// <summary>So many a second until the effect ends.</summary>
    public Emitter Endless(float rate) => Stream(rate, 1).With(() => system.Loops = true);

    /// <summary>One mote that stays as it is until the effect ends.</summary>
    public Emitter Held() => With(() => (system.Lifetime, system.SizeOverLife) = (float.MaxValue, null));

    /// <summary>Left behind by a moving effect, so many a second.</summary>
    public Emitter Shed(float rate) => Endless(rate).With(() => system.WorldSpace = true);

    public Emitter After(float seconds) => With(() => system.Delay = seconds);

    public Emitter Life(float least, float most = 0) => With(() => system.Lifetime = new Spread(least, MathF.Max(least, most)));

    public Emitter Size(float least, float most = 0) => With(() => system.Size = new Spread(least, MathF.Max(least, most)));

    public Emitter Shaped(float width, float height) => With(() => look.Proportions = new Vec2(width, height));

    public Emitter Tinted(params Color[] colors) => With(() => system.Colors = colors);

    /// <summary>Adds its light to what is behind it.</summary>
    public Emitter Shining() => With(() => look.SharedMaterial!.Shader = ModelShaders.Additive);

    public Emitter From(EmitShape shape, float slowest = 0, float fastest = 0) =>
        With(() => (system.Shape, system.Speed) = (shape, new Spread(slowest, fastest)));

    /// <summary>Flung out all round, and slowing down.</summary>
    public Emitter Flung(float speed) => From(new EmitShape.Ring(0.4f), speed * 0.8f, speed * 1.3f).With(() => system.Drag = 6);

    /// <summary>Thrown up, and falling back.</summary>
    public Emitter Tossed(float speed) => From(new EmitShape.Ring(0.45f, Arc: 170), speed * 0.7f, speed).Pulled(-17);

    /// <summary>An upward pull; below 0 it falls.</summary>
    public Emitter Pulled(float up) => With(() => system.Gravity = Vec3.Up * up);

    public Emitter Drifting(Func<float, Vec3> velocity) => With(() => system.VelocityOverLife = velocity);

    public Emitter Rising(float speed) => Drifting(_ => Vec3.Up * speed);

    public Emitter Turned(float least, float most) => With(() => system.Rotation = new Spread(least, most));

    public Emitter Spinning(float degrees) => With(() => system.Spin = degrees);

    public Emitter Tumbling(float degrees = 400) => Turned(0, 360).With(() => system.Spin = new Spread(-degrees, degrees));

    /// <summary>Points where it goes, and grows longer with its speed.</summary>
    public Emitter Pointing(float lengthPerSpeed = 0) =>
        With(() => (look.Stretched, look.LengthPerSpeed) = (true, lengthPerSpeed));

    /// <summary>Lies on the floor, under the dragons.</summary>
    public Emitter Flat() => With(() => (look.LiesFlat, look.Nearer, Entity.LocalPosition) = (true, 0.1f, Vec3.Up * AboveFloor));

    /// <summary>Grows up from its place.</summary>
    public Emitter Standing() => With(() => look.Lift = 0.45f);

    /// <summary>Hidden by what stands more than so far in front of it.</summary>
    public Emitter Nearer(float units) => With(() => look.Nearer = units);

    /// <summary>Spreads out and fades, in place of popping.</summary>
    public Emitter Spreading() => Fading().With(() => system.SizeOverLife = t => 1 - 0.75f * MathF.Pow(1 - t, 3));

    public Emitter Fading() => With(() => system.ColorOverLife = t => Color.White with { A = Maths.SmoothStep(1, 0, t * 2 - 1) });

    private static float Pop(float t) => t switch
    {
        < 0.14f => Maths.Lerp(0.35f, 1.12f, t / 0.14f),
        < 0.6f => Maths.SmoothStep(1.12f, 1, (t - 0.14f) / 0.2f),
        _ => 1 - MathF.Pow((t - 0.6f) / 0.4f, 2),
    };

    private Emitter With(Action change)
    {
        change();
        return this;
    }
}
