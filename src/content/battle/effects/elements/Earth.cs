/*
 * Supplies the earth attribute's emitters: Bits yields a tumbling rock, Scatter tosses that same
 * rock, and Erupt raises one large spike between two smaller ones with dust and Scatter's debris
 * round them.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Earth() : Element(NAttribute.EARTH, GameSounds.HitEarth, 0xe09a45, 0xffe2a8)
{
    public override Emitter Bits(Entity effect, float height = 0) => effect.Emit(Mote.Rock, height).Tumbling();

    public override Emitter Scatter(Entity effect, float height, float speed) => Bits(effect, height).Tossed(speed);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Rock).Size(0.9f).Spinning(800);

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Crack).Flat().Turned(0, 360).Size(3.5f).Life(1.05f).Fading();
        effect.Emit(Mote.Spike).Standing().Size(2.6f).Shaped(0.9f, 1.25f).Life(0.8f).Nearer(-0.5f);
        foreach (int side in (int[])[-1, 1])
        {
            // The smaller spikes lean opposite ways: side 1 gives -24 and -18, side -1 gives 24
            // and 18. They follow the middle one by 0.05.
            var spike = effect.Emit(Mote.Spike).Standing().After(0.05f).Turned(-24 * side, -18 * side).Size(1.7f).Life(0.75f)
                .Nearer(0.3f);
            // Emit takes only a height, so the sideways shift of 0.7 is set on the emitter's
            // entity afterwards.
            spike.Entity.LocalPosition = new Vec3(0.7f * side, 0, -0.1f);
        }

        effect.Emit(Mote.Puff, 0.2f).Burst(9).From(new EmitShape.Circle(0.7f), 0.9f, 1.6f)
            .Tumbling(80).Size(0.55f, 0.85f).Life(0.45f, 0.65f).Tinted(Pale).Nearer(0.6f);
        Scatter(effect, Chest, 8).Burst(8).Size(0.3f, 0.65f).Life(0.65f, 0.8f);
    }
}
