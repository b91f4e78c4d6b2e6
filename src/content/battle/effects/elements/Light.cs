/*
 * Supplies the light attribute's emitters, with a tumbling star as the piece that Scatter flings
 * and that Erupt adds to its sigil, rays, streaks and sun.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Light() : Element(NAttribute.LIGHT, GameSounds.HitLight, 0xffcf3d, 0xfffbe0)
{
    public override Emitter Bits(Entity effect, float height = 0) => effect.Emit(Mote.Star, height).Tumbling(300);

    /// <summary>
    /// Stars leave 15% faster than asked and get no pull, so the speed of 6 in Erupt becomes 6.9.
    /// </summary>
    public override Emitter Scatter(Entity effect, float height, float speed) => Bits(effect, height).Flung(speed * 1.15f);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Sun).Size(1.1f).Spinning(500);

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Sigil).Flat().Spreading().Spinning(90).Size(3).Life(0.95f).Tinted(Pale);
        effect.Emit(Mote.Ray).Standing().Size(2).Shaped(1, 2.4f).Life(0.7f).Fading().Tinted(Main).Nearer(-0.5f);
        // A narrower, more stretched ray over the first forms a short-lived core. The with
        // expression yields a changed copy, so Pale keeps its own alpha for the other parts.
        effect.Emit(Mote.Ray).Standing().Size(1.1f).Shaped(1, 4).Life(0.45f).Tinted(Pale with { A = 0.8f });
        effect.Emit(Mote.Streak, 3).Burst(12).From(new EmitShape.Ring(0.9f), 1.5f, 2.5f).Pointing(0.25f).Size(0.22f).Life(0.55f)
            .Tinted(Pale);
        effect.Emit(Mote.Sun, 3).Spinning(160).Size(1.6f).Life(0.7f).Nearer(1.3f);
        Scatter(effect, Chest, 6).Burst(7).Size(0.35f, 0.55f).Life(0.5f, 0.7f);
        effect.Twinkles(Pale, Color.White).After(0.15f).Stream(24, 0.35f);
    }
}
