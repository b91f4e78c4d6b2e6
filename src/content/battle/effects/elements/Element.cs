using Wyrmspin.Engine.Audio;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Content.Battle.Effects.Elements;

/// <summary>What an attribute's effects are made of. Each has shapes of its own, so that colour is never the only sign.</summary>
internal abstract class Element(NAttribute attribute, AudioClip hitSound, uint main, uint pale)
{
    public static IReadOnlyList<Element> All { get; } =
        [new Fire(), new Water(), new Earth(), new Wood(), new Light(), new Dark()];

    public NAttribute Attribute => attribute;
    public string Name => attribute.ToString().ToLowerInvariant();
    public AudioClip HitSound => hitSound;
    public Color Main { get; } = Color.Hex(main);
    public Color Pale { get; } = Color.Hex(pale);

    /// <summary>Its small pieces, turned as they should be. The caller sets them moving.</summary>
    public abstract Emitter Bits(Entity effect, float height = 0);

    /// <summary>Sends its pieces flying from a blow.</summary>
    public abstract Emitter Scatter(Entity effect, float height, float speed);

    /// <summary>The body of its projectile, which flies along +z.</summary>
    public abstract Emitter Head(Entity shot);

    /// <summary>What its active skills do to a dragon that stands at the origin.</summary>
    public abstract void Erupt(Entity effect);
}
