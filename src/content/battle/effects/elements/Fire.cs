/*
 * Supplies the fire attribute's emitters, where Bits is one turned flame that Scatter flings and
 * pulls, and that Erupt uses twice, as a standing burst over a circle and as a stream from a cone.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Fire() : Element(NAttribute.FIRE, GameSounds.HitFire, 0xff6a2a, 0xffe066)
{
    private static readonly Color Smoke = Color.Hex(0x7a6a80);

    public override Emitter Bits(Entity effect, float height = 0) => effect.Emit(Mote.Flame, height).Turned(-18, 18);

    public override Emitter Scatter(Entity effect, float height, float speed) => Bits(effect, height).Flung(speed).Pulled(11);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Fireball).Size(1.25f).Pointing();

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Glow).Flat().Size(3.4f).Life(0.9f).Fading().Tinted(Main);
        effect.Emit(Mote.Flame).Standing().Size(2.6f).Shaped(0.9f, 1.15f).Life(0.65f).Nearer(-0.5f);
        Bits(effect).Standing().Burst(9).From(new EmitShape.Circle(0.85f), 0.3f, 0.6f).Size(0.8f, 1.2f).Life(0.55f, 0.8f)
            .Nearer(0.1f);
        Bits(effect, 0.5f).Stream(30, 0.4f).From(new EmitShape.Cone(10, 0.55f), 3.5f, 6).Size(0.5f, 0.9f).Life(0.35f, 0.5f);
        // Smoke waits until 0.3, so it follows the flames yet overlaps the standing one, which
        // lasts until 0.65. Its height of 1.9 places it well above the flame stream, which starts
        // at 0.5.
        effect.Emit(Mote.Puff, 1.9f).After(0.3f).Stream(14, 0.3f).From(new EmitShape.Cone(35, 0.5f), 1, 2)
            .Tumbling(60).Size(0.55f, 0.9f).Life(0.5f).Tinted(Smoke);
    }
}
