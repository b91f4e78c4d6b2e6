/*
 * Supplies the dark attribute's emitters, with Bits as the turned wisp that Scatter flings and
 * pulls and that Erupt streams from a carousel beneath its larger shapes.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Dark() : Element(NAttribute.DARK, GameSounds.HitDark, 0x8a4ae0, 0xecb8ff)
{
    private static readonly Color Abyss = Color.Hex(0x2a1650);

    public override Emitter Bits(Entity effect, float height = 0) => effect.Emit(Mote.Wisp, height).Turned(-25, 25);

    public override Emitter Scatter(Entity effect, float height, float speed) => Bits(effect, height).Flung(speed).Pulled(5);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Void).Size(0.9f).Spinning(-700);

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Glow).Flat().Size(3.8f).Life(1).Tinted(Abyss);
        effect.Emit(Mote.Vortex).Flat().Spinning(-480).Size(2.9f).Life(0.95f).Tinted(Main);
        effect.Emit(Mote.Moon, 1.9f).Turned(-20, -20).Spinning(70).Size(2).Life(0.7f).Nearer(-0.6f);
        // Side -1 starts after 0.05 and side 1 after 0.15, so the slashes cross one after the
        // other. Both bounds of Turned are equal, which fixes each slash at -50 or 50.
        foreach (int side in (int[])[-1, 1])
            effect.Emit(Mote.Slash, Chest).After(0.1f + 0.05f * side).Turned(50 * side, 50 * side).Size(2.1f).Shaped(1, 0.6f)
                .Life(0.3f).Tinted(Pale);

        Bits(effect.Carousel(1.1f), 0.2f).Stream(26, 0.45f).From(new EmitShape.Circle(0.9f)).Rising(2.8f).Size(0.55f, 0.9f)
            .Life(0.6f).Nearer(0.2f);
        // The wait of 0.3 brings the skull in after both slashes have begun, and its life of 0.6
        // ends it at 0.9, just before the vortex.
        effect.Emit(Mote.Skull, 1.8f).After(0.3f).Rising(1.8f).Size(0.85f).Life(0.6f).Tinted(Pale).Nearer(1.4f);
    }
}
