/*
 * Adds two drawings for each row of the synergy table: the row's figure on a toned seal, and a
 * ring of attribute icons. AddSynergies makes the seals and hands the figure to AddEmblem, while
 * Ring lays out the attributes each time that drawing is read. Icons are named by id only, so a
 * wrong name shows when Read borrows it.
 */
namespace Wyrmspin.Content.Art;

// Each synergy has an emblem for its skill, and under the same name among the common icons a ring of the attributes it needs.
public sealed partial class ArtBook
{
    /// <summary>
    /// The wide dark arc comes first, as a backing that shows on both sides of the colours. Those
    /// lie 3.5 apart with strokes of 3.6, so no gap opens between them.
    /// </summary>
    private const string Rainbow = """
        <g fill="none" stroke-linecap="round">
          <path d="M17 42A15 15 0 0 1 47 42" stroke="#261738" stroke-width="15"/>
          <path d="M13.5 43A18.5 19.5 0 0 1 50.5 43" stroke="#f2543d" stroke-width="3.6"/>
          <path d="M17 43A15 16 0 0 1 47 43" stroke="#ffd84a" stroke-width="3.6"/>
          <path d="M20.5 43A11.5 12.5 0 0 1 43.5 43" stroke="#4fb8ff" stroke-width="3.6"/>
        </g>
        """;

    private static readonly (string Name, string Tone, string Figure, string Needs)[] Synergies =
    [
        ("rainbow", "platinum", Rainbow, "FIRE WATER EARTH WOOD LIGHT"),
        ("sunrise", "red", Pair("sun", "flame"), "FIRE FIRE LIGHT LIGHT"),
        ("lagoon", "platinum", Pair("wave", "leaf"), "WATER WATER WOOD WOOD"),
        ("ruin", "violet", Pair("tower", "moon"), "EARTH EARTH DARK DARK"),
        ("wildfire", "red", Alone("flame"), "FIRE FIRE FIRE"),
        ("high_tide", "blue", Alone("wave"), "WATER WATER WATER"),
        ("bedrock", "bronze", Alone("rock"), "EARTH EARTH EARTH"),
        ("old_growth", "green", Alone("leaf"), "WOOD WOOD WOOD"),
        ("radiance", "gold", Alone("sun"), "LIGHT LIGHT LIGHT"),
        ("nightfall", "plum", Alone("moon"), "DARK DARK DARK"),
    ];

    private static string Alone(string icon) => Place(icon, 32, 32, 38);

    private static string Pair(string behind, string before) => Place(behind, 27, 28, 32) + Place(before, 39, 37, 27);

    private static string Ring(string[] attributes)
    {
        float reach = attributes.Length switch { 3 => 17, 4 => 21, _ => 20 };
        float size = attributes.Length switch { 3 => 33, 4 => 32, _ => 26 };
        // An even count starts half a step back: four icons begin at -45 degrees, so the first two
        // form the top row. An odd count starts with one icon at the top.
        float first = attributes.Length % 2 == 0 ? -MathF.PI / attributes.Length : 0;
        return string.Concat(attributes.Select((attribute, i) =>
        {
            var (sin, cos) = MathF.SinCos(first + MathF.Tau * i / attributes.Length);
            // Sine across and minus cosine down run clockwise from the top. Odd rings sit 2 lower;
            // without that, the top icon of three would begin at 32 - 17 - 16.5 = -1.5, outside
            // the box.
            return Place($"Attribute_{attribute}", 32 + reach * sin, 32 + (attributes.Length % 2) * 2 - reach * cos, size);
        }));
    }

    private void AddSynergies()
    {
        AddTones(Common + "seal", [.. Synergies.Select(synergy => synergy.Tone)]);
        foreach (var (name, tone, figure, needs) in Synergies)
        {
            AddEmblem($"{Skills}synergy_{name}", $"seal_{tone}", figure);
            drawings[$"{Common}synergy_{name}"] = () => Document(IconSize, IconSize, Ring(needs.Split(' ')));
        }
    }
}
