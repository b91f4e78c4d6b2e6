/*
 * Supplies the water attribute's emitters: bubbles from Bits, tossed drops from Scatter, and an
 * Erupt that adds both to a vortex, a geyser and a splash.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Water() : Element(NAttribute.WATER, GameSounds.HitWater, 0x3aa6f0, 0xc8f2ff)
{
    public override Emitter Bits(Entity effect, float height = 0) =>
        effect.Emit(Mote.Bubble, height).Tinted(Pale, Color.Hex(0x7fd4ff));

    /// <summary>
    /// Emits drops of its own instead of calling Bits, so a change to the bubbles leaves the
    /// scattered pieces as they are.
    /// </summary>
    public override Emitter Scatter(Entity effect, float height, float speed) =>
        effect.Emit(Mote.Drop, height).Pointing(0.02f).Tossed(speed);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Drop).Size(1.1f).Pointing();

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Vortex).Flat().Spreading().Spinning(420).Size(3.3f).Life(0.9f).Tinted(Main);
        effect.Emit(Mote.Geyser).Standing().Size(2.4f).Shaped(0.9f, 1.3f).Life(0.7f).Nearer(-0.5f);
        effect.Emit(Mote.Splash).Standing().Size(1.9f).Shaped(1.25f, 0.75f).Life(0.5f);
        Scatter(effect, 2.3f, 4).After(0.1f).Stream(40, 0.35f).Size(0.35f, 0.5f).Life(0.55f, 0.7f);
        // The bubbles wait until 0.25, well after the drops have begun at 0.1.
        Bits(effect, 0.3f).After(0.25f).Burst(7).From(new EmitShape.Cone(25, 0.9f), 1, 2.4f).Size(0.25f, 0.5f).Life(0.5f, 0.75f);
    }
}
