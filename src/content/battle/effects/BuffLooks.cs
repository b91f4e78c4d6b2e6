/*
 * Holds the looks of the buffs as pairs of a name and a function that fills an empty entity.
 * BattleEffects registers a template for each pair, whose builder passes the function to Build.
 * Most looks come from Around, which streams motes about the body, or Orbit, which sets still
 * motes on a turning child.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Particles;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>
/// What hangs on a dragon for as long as a buff lasts. Ten dragons may each wear several, so they are small and sparse.
/// </summary>
internal static class BuffLooks
{
    private static readonly EmitShape AroundBody = new EmitShape.Circle(0.72f);
    private static readonly Color Venom = Color.Hex(0xb6f03a);

    /// <summary>
    /// The name becomes the last part of the template's path, so renaming one breaks whatever
    /// refers to it. Silence adds its forward offset with +=, which keeps the height that Emit has
    /// set.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<Entity> Fill)> All { get; } =
    [
        ("boon", effect => Around(effect, Mote.Arrow, 0.3f, rate: 3).Rising(1.4f).Tinted(SupportEffects.Gold)),
        ("curse", effect =>
            Around(effect, Mote.Arrow, 1.6f, rate: 3).Rising(-1.3f).Turned(180, 180).Tinted(SupportEffects.Violet)),
        ("guard", effect => Orbit(effect, Mote.Shield, count: 2, height: 0.6f, radius: 0.75f, seconds: 3, size: 0.45f)),
        ("regen", effect => Around(effect, Mote.Plus, 0.4f, rate: 3).Rising(1.1f).Size(0.34f, 0.46f)),
        ("burn", effect => Around(effect, Mote.Flame, 0.4f, rate: 7).Rising(1.3f).Turned(-12, 12).Size(0.5f, 0.75f).Life(0.6f)),
        ("poison", Poison),
        ("bleed", effect => Around(effect, Mote.Blood, 1.2f, rate: 4).Pulled(-4).Size(0.36f, 0.48f).Life(0.7f)),
        ("stun", effect => Orbit(effect, Mote.Star, count: 3, height: 1.9f, radius: 0.6f, seconds: 0.9f, size: 0.5f)),
        ("silence", effect => effect.Emit(Mote.Hush, 1.75f).Held().Size(0.65f).Entity.LocalPosition += Vec3.Forward * 0.65f),
        ("fear", effect => Orbit(effect, Mote.Ghost, count: 2, height: 1.35f, radius: 0.75f, seconds: 2, size: 0.55f)),
    ];

    public static Entity Build(Action<Entity> fill)
    {
        var effect = new Entity("Buff");
        fill(effect);

        // The buff enables it at its end.
        effect.Add(new NcAutoDestruct { Enabled = false, LongestFade = 0.35f });
        return effect;
    }

    /// <summary>
    /// These are defaults, which a look may override further along the chain. Rate times life gives
    /// the motes in view: boon shows about 3 * 0.9 = 2.7.
    /// </summary>
    private static Emitter Around(Entity effect, Mote mote, float height, float rate) =>
        effect.Emit(mote, height).Endless(rate).From(AroundBody).Size(0.42f, 0.54f).Life(0.9f).Nearer(1.2f);

    private static void Poison(Entity effect)
    {
        Around(effect, Mote.Bubble, 0.6f, rate: 5).Rising(1).Size(0.26f, 0.46f).Tinted(Venom, SupportEffects.Violet);
        // One skull comes about every 1.4 seconds and lives 0.9, so there are gaps with none.
        effect.Emit(Mote.Skull, 1.5f).Endless(0.7f).Rising(0.7f).Size(0.45f).Life(0.9f).Tinted(Venom);
    }

    private static void Orbit(Entity effect, Mote mote, int count, float height, float radius, float seconds, float size)
    {
        var carousel = effect.Carousel(seconds);
        for (int i = 0; i < count; i++)
        {
            // Spaces the motes evenly: three stand at 0, 120 and 240 degrees. The position set
            // below replaces the one from Emit, so the height has to be part of it.
            var place = Quat.Euler(0, 360f * i / count, 0).Rotate(new Vec3(0, height, radius));
            carousel.Emit(mote).Held().Size(size).Nearer(0.3f).Entity.LocalPosition = place;
        }
    }
}
