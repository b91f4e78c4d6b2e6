/*
 * Builds the one-shot effects that accompany support skills, team synergies and a dragon's
 * departure. Heal and Bless decorate a shared Column, and the two helpful synergies go through
 * Rally with one element or with all of them. Column returns an unfinished effect, so its callers
 * add their emitters first and call PlayedOnce last, when PlayTime can see every particle system.
 */
using Wyrmspin.Content.Battle.Effects.Elements;
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Particles;
using static Wyrmspin.Content.Battle.Effects.EffectParts;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>
/// The effects that hurt nobody: healing and blessing, a team's synergy, and the puff in which the fallen leave.
/// </summary>
internal static class SupportEffects
{
    /// <summary>
    /// BuffLooks uses Gold and Violet as well, so changing them also recolours boon, curse and
    /// poison.
    /// </summary>
    public static readonly Color Mint = Color.Hex(0x8dffb8);
    public static readonly Color Gold = Color.Hex(0xffc83d);
    public static readonly Color Violet = Color.Hex(0xa85cf0);

    private static readonly EmitShape AroundDragon = new EmitShape.Circle(0.85f);
    private static readonly EmitShape AcrossTeam = new EmitShape.Cone(0, Radius: 2.4f);

    public static Entity Heal()
    {
        // The column's twinkles stream for 0.5 seconds and live up to 0.7, as long as the pluses
        // do, so the whole effect lasts 1.25 seconds.
        var effect = Column(Mint);
        effect.Emit(Mote.Plus, 0.4f).Stream(9, 0.5f).From(AroundDragon).Rising(2.4f).Size(0.4f, 0.65f).Life(0.7f);
        effect.Emit(Mote.Heart, 1.7f).After(0.15f).Rising(1.2f).Size(0.8f).Life(0.8f).Nearer(1.3f);
        return effect.Sounding(GameSounds.Heal).PlayedOnce();
    }

    public static Entity Bless()
    {
        var effect = Column(Gold);
        effect.Emit(Mote.Arrow, 0.3f).Stream(11, 0.45f).From(AroundDragon).Rising(3.4f).Size(0.5f, 0.7f).Life(0.55f).Tinted(Gold);
        effect.Emit(Mote.Star, Overhead).After(0.2f).Burst(6).Flung(5).Tumbling(200).Size(0.35f, 0.5f).Life(0.6f);
        return effect.Sounding(GameSounds.Bless).PlayedOnce();
    }

    public static Entity Departure()
    {
        var effect = new Entity("Departure");
        effect.Emit(Mote.Puff, 0.55f).Burst(10).Flung(2.5f).Tumbling(90).Size(0.75f, 1.2f).Life(0.4f, 0.6f);
        // The cosine sways the ghost sideways while it climbs at 1.9, about 1.8 units in its 0.95
        // seconds. No sound is added, since the death clip plays one at its start.
        effect.Emit(Mote.Ghost, 1).After(0.1f).Drifting(t => new Vec3(MathF.Cos(t * 9) * 0.8f, 1.9f, 0)).Size(0.85f).Life(0.95f)
            .Fading();
        return effect.PlayedOnce();
    }

    /// <summary>Rises under a whole team that shares an attribute.</summary>
    public static Entity Synergy(Element element) => Rally(element.Main, [element]);

    /// <summary>Rises under a team of many attributes.</summary>
    public static Entity MixedSynergy() => Rally(Gold, Element.All);

    /// <summary>Sinks onto the team that the other's synergy weakens.</summary>
    public static Entity SynergyCurse()
    {
        var effect = new Entity("Synergy");
        effect.Emit(Mote.Vortex).Flat().Spinning(-140).Size(4.6f).Life(1.2f).Fading().Tinted(Violet with { A = 0.75f });
        // Turned by 180 degrees, the arrows point down the way they move. They fall 3.4 * 0.65 =
        // 2.2 units from a height of 2.8, and so vanish about 0.6 above the floor.
        effect.Emit(Mote.Arrow, 2.8f).Stream(30, 0.6f).From(AcrossTeam).Rising(-3.4f).Turned(180, 180).Size(0.5f, 0.7f)
            .Life(0.65f).Tinted(Violet);
        return effect.Sounding(GameSounds.Curse).PlayedOnce();
    }

    private static Entity Column(Color color)
    {
        var effect = new Entity("Support");
        effect.Emit(Mote.Sigil).Flat().Spinning(-110).Size(2.3f).Life(1).Tinted(color);
        effect.Ripple(Color.White, 3);
        // The negative Nearer puts the ray behind the dragon, where Emitter's default would draw
        // it in front of the body.
        effect.Emit(Mote.Ray).Standing().Size(1.9f).Shaped(1, 1.7f).Life(0.85f).Fading().Tinted(color with { A = 0.8f })
            .Nearer(-0.5f);
        effect.Twinkles(Color.White, color).Stream(20, 0.5f);
        return effect;
    }

    private static Entity Rally(Color color, IReadOnlyList<Element> elements)
    {
        var effect = new Entity("Synergy");
        effect.Emit(Mote.Sigil).Flat().Spinning(70).Size(4.8f).Life(1.2f).Fading().Tinted(color);
        effect.Emit(Mote.Streak).Stream(40, 0.6f).From(AcrossTeam, 4, 6).Pointing(0.14f).Size(0.2f).Life(0.45f)
            .Tinted(color, Color.White);
        // Sharing the rate keeps the total at 30 bits a second however many elements there are:
        // one gets all 30, five would get 6 each. The bits thus cost the same for a mixed team as
        // for a uniform one.
        foreach (var element in elements)
            element.Bits(effect).Stream(30f / elements.Count, 0.65f).From(AcrossTeam, 2.5f, 4).Size(0.45f, 0.7f).Life(0.7f);
        return effect.Sounding(GameSounds.Bless).PlayedOnce();
    }
}
