/*
 * Supplies the wood attribute's emitters, with a tumbling leaf as the piece that Scatter flings
 * and that Erupt sends up from a carousel among its vines.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects.Elements;

internal sealed class Wood() : Element(NAttribute.WOOD, GameSounds.HitWood, 0x4cc23f, 0xdcff8a)
{
    /// <summary>
    /// Size also sets the delay in Erupt, as (2.8 - size) * 0.08: 2.8 starts at once and 1.6 waits
    /// 0.096. A size above 2.8 would make the delay negative.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] Vines =
        [(-0.55f, 0.4f, 2.8f), (0.6f, 0.4f, 2.5f), (-0.7f, -0.4f, 1.6f), (0.75f, -0.4f, 1.8f)];

    public override Emitter Bits(Entity effect, float height = 0) => effect.Emit(Mote.Leaf, height).Tumbling();

    public override Emitter Scatter(Entity effect, float height, float speed) =>
        Bits(effect, height).Flung(speed * 1.15f).Pulled(-4);

    public override Emitter Head(Entity shot) => shot.Emit(Mote.Leaf).Size(1.15f).Shaped(0.8f, 1.1f).Pointing();

    public override void Erupt(Entity effect)
    {
        effect.Emit(Mote.Vortex).Flat().Spreading().Spinning(-380).Size(3.2f).Life(0.9f).Tinted(Color.Hex(0x1f7a3a));
        foreach (var (x, z, size) in Vines)
        {
            var vine = effect.Emit(Mote.Vine).Standing().After((2.8f - size) * 0.08f).Size(size).Life(0.75f).Nearer(0.2f);
            // The sign of x mirrors each vine and turns it the other way: x = -0.55 gives a width
            // of 0.8 and turns of 12.1 and 7.7, x = 0.6 gives -0.8, -13.2 and -8.4.
            vine.Shaped(-0.8f * MathF.Sign(x), 1).Turned(-x * 22, -x * 14).Entity.LocalPosition = new Vec3(x, 0, z);
        }

        Bits(effect.Carousel(0.7f), 0.2f).Stream(36, 0.4f).From(new EmitShape.Circle(1)).Rising(3.6f).Size(0.4f, 0.6f)
            .Life(0.65f).Nearer(0.2f);
        effect.Emit(Mote.Blossom, Chest + 0.5f).After(0.15f).Burst(6).Flung(6).Pulled(-2).Tumbling(200).Size(0.4f, 0.6f)
            .Life(0.6f, 0.8f);
    }
}
