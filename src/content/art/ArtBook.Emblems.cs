/*
 * Fills the book with item, job and event names that reuse an icon's drawing, and with emblems
 * that lay an icon over a coloured ground. AddFamilies calls AddEmblems, which turns the tables
 * into entries of the shared dictionary of drawings. Aliases look their icon up at once, so the
 * toned keys, shards and tokens must already be in the dictionary. Emblems only refer to their
 * ground and icon by id, and Read brings those in when the sprite is wanted.
 */
namespace Wyrmspin.Content.Art;

// The sprites that table rows name, put together from the plain icons.
public sealed partial class ArtBook
{
    private const string Skills = "gui/skill/";

    private static readonly (int Id, string Icon)[] Items =
    [
        (1000, "elixir"), (1001, "potion"), (1002, "dust"), (1003, "gem"), (1004, "snack"), (1005, "tonic"), (1007, "bolt"),
        (1008, "map"), (1009, "compass"), (1010, "coin"), (1011, "exp"), (1012, "medal"), (1013, "key_gold"), (1014, "ticket"),
        (1015, "runestone_rough"), (1016, "runestone_fine"), (1017, "runestone_radiant"), (1018, "key_platinum"),
        (2002, "token_bronze"), (2003, "token_silver"), (2004, "token_gold"), (2005, "token_platinum"),
        (2010, "shard_green"), (2011, "shard_blue"), (2012, "shard_violet"), (3010, "egg"),
    ];

    private static readonly (string Job, string Icon)[] Jobs =
        [("WARRIOR", "sword"), ("MAGE", "staff"), ("RANGER", "bow"), ("PRIEST", "halo"), ("ASSASSIN", "daggers")];

    private static readonly (string Name, string Icon, string Tone)[] SkillMotifs =
    [
        ("claw", "claw", "red"), ("fang", "fang", "violet"), ("horn", "horn", "bronze"), ("orb", "orb", "violet"),
        ("arrow", "dart", "green"), ("flame", "flame", "red"), ("wave", "wave", "blue"), ("rock", "rock", "gold"),
        ("leaf", "leaf", "green"), ("sun", "sun", "gold"), ("moon", "moon", "plum"), ("heal", "heal", "platinum"),
        ("shield", "shield", "blue"), ("sword", "sword", "red"), ("heart", "heart", "green"), ("star", "star_gold", "violet"),
        ("bolt", "bolt", "gold"), ("skull", "skull", "plum"), ("feather", "feather", "platinum"), ("thorn", "thorn", "bronze"),
        ("war_drum", "drum", "red"), ("iron_scales", "shield", "blue"), ("tailwind", "wing", "green"),
        ("keen_eyes", "target", "gold"), ("campfire", "campfire", "bronze"), ("spring", "spring", "blue"),
        ("feast", "feast", "gold"), ("rest", "moon", "violet"),
    ];

    private static readonly (string Name, string Icon, string Tone)[] Runes =
        [("fury", "sword", "red"), ("vigor", "heart", "green"), ("leech", "fang", "violet"), ("focus", "target", "blue")];

    private static readonly (string Name, string Icon)[] Stats =
        [("attack", "sword"), ("armor", "shield"), ("speed", "wing"), ("crit", "target")];

    private static readonly (string Name, string Icon, string Tone)[] Conditions =
    [
        ("guard", "tower", "blue"), ("regen", "heal", "blue"), ("burn", "flame", "red"), ("poison", "poison", "red"),
        ("bleed", "blood", "red"), ("stun", "dizzy", "violet"), ("silence", "hush", "violet"), ("fear", "ghost", "violet"),
    ];

    /// <summary>
    /// The ranks ranker and master have the same icon and tone, so they differ in name only.
    /// </summary>
    private static readonly (string Name, string Icon, string Tone)[] Ranks =
    [
        ("bronze", "sword", "bronze"), ("silver", "daggers", "silver"), ("gold", "star_gold", "gold"),
        ("platinum", "gem", "platinum"), ("ranker", "crown", "red"), ("master", "crown", "red"),
        ("grandmaster", "crown", "violet"), ("champion", "trophy", "obsidian"),
    ];

    private void AddEmblems()
    {
        // An alias shares the icon's own reader: gui/common/item_1000 gives the same text as
        // gui/common/elixir. An icon that is not in the dictionary throws here, while the book is
        // being built.
        foreach (var (id, icon) in Items)
            drawings[$"{Common}item_{id}"] = drawings[Common + icon];
        foreach (var (job, icon) in Jobs)
            drawings[$"{Common}JobIcon_{job}"] = drawings[Common + icon];
        foreach (var symbol in (string[])["lantern", "comet"])
            drawings[$"gui/event/{symbol}"] = drawings[$"{Common}event_{symbol}"] = drawings[Common + symbol];

        // AddTones removes the untoned template when it is done, so a ground gets all its tones in
        // one call. This list must cover the tones of SkillMotifs and Conditions, and the blue and
        // red of the stats; a missing one would fail only when Read meets the unknown id.
        AddTones(Common + "tile", ["red", "green", "blue", "gold", "plum", "violet", "bronze", "platinum"]);
        // The tones come from the table, so a row with a new tone gets its ground too. A tone that
        // occurs twice just writes the same entry again.
        AddTones(Common + "tablet", [.. Runes.Select(rune => rune.Tone)]);
        AddTones(Common + "crest", [.. Ranks.Select(rank => rank.Tone)]);
        foreach (var (name, icon, tone) in SkillMotifs)
            AddEmblem(Skills + name, $"tile_{tone}", Place(icon, 32, 32, 50));
        foreach (var (name, icon, tone) in Runes)
            AddEmblem($"{Skills}rune_{name}", $"tablet_{tone}", Place(icon, 32, 32, 34));
        foreach (var (name, icon, tone) in Ranks)
            AddEmblem($"{Common}rank_{name}", $"crest_{tone}", Place(icon, 32, 34, 28));
        foreach (var (name, icon, tone) in Conditions)
            AddEmblem($"{Common}buff_{name}", $"tile_{tone}", Place(icon, 32, 32, 52));
        foreach (var (name, icon) in Stats)
        {
            // Later markup paints on top, so the arrow covers part of the icon. The icon spans 4
            // to 54 across, left of the middle, and the arrow begins at 30.
            AddEmblem($"{Common}buff_{name}_up", "tile_blue", Place(icon, 29, 30, 50) + Place("arrow_up", 48, 46, 36));
            AddEmblem($"{Common}buff_{name}_down", "tile_red", Place(icon, 29, 30, 50) + Place("arrow_down", 48, 46, 36));
        }
    }

    /// <summary>
    /// Place at 32, 32 with the full size of 64 shifts by 0 and scales by 1, so the ground fills
    /// the box, and the figure after it lies on top.
    /// </summary>
    private void AddEmblem(string path, string ground, string figure) =>
        drawings[path] = () => Document(IconSize, IconSize, Place(ground, 32, 32, IconSize) + figure);
}
