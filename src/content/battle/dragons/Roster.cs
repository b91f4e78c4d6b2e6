/*
 * Describes 36 dragons as data: a name, a body plan, a number, seven colours, a face and a run of
 * parts such as horns, wings and markings. DragonShape.Build turns an entry into a model by
 * handing one Workshop first to the body and then to the parts in their listed order. The parts
 * are delegates that run at that point, so an entry that asks for too much compiles and loads, and
 * fails when its shape is built. Portrait creates one picture holder for each dragon in All.
 */
using Wyrmspin.Content.Battle.Dragons.Parts;
using static Wyrmspin.Content.Battle.Dragons.BodyPlan;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>The looks of all dragons. The colours are skin, belly, wing, horn, accent, trim and eye.</summary>
public static class Roster
{
    /// <summary>
    /// Built once, when the class is first used, and kept. The six groups below are computed
    /// properties, so their place in the class doesn't matter, but each read of one creates new
    /// dragons. Take dragons from All or Named rather than from a group: Portrait keys its
    /// dictionary by the instances found here. The order of the groups, and of the dragons within
    /// them, is the order of this list.
    /// </summary>
    public static IReadOnlyList<Dragon> All { get; } = [.. Fire, .. Water, .. Earth, .. Wood, .. Light, .. Dark];

    /// <summary>
    /// The groups share a pattern worth keeping when an entry is changed. The number after the body
    /// plan runs 2, 2, 3, 3, 4, 5, and each of the five body plans occurs, with the last dragon
    /// repeating one of them. That last dragon is also the one in its group with an Auras part.
    /// Here the plans run Warrior, Mage, Ranger, Assassin, Priest and Warrior again, and the aura
    /// is volcarn's. Emberplume's staff ignores the shop it is given, so its flame doesn't depend
    /// on the palette.
    /// </summary>
    private static Dragon[] Fire =>
    [
        new("cinder", Warrior, 2, new(0xf2543d, 0xffe2a8, 0xffa62e, 0xfff3d6, 0xffd23f, 0x2fb8c9, 0xffa51f),
            new(Snout.Round, Eyes.Bright, Mouth.Laugh),
            Horns.Nubs, Crests.Fire(0.8f), Ears.Small, Wings.Bat, Tails.Fire, Tails.Ridge(Motif.Spike), Gear.Neckerchief,
            Marks.Spots),
        new("wick", Mage, 2, new(0xffa470, 0xfff0d0, 0xff7040, 0xfff6e2, 0xffd23f, 0xc23a4a, 0xff7a1f),
            new(Snout.Button, Eyes.Sleepy, Mouth.Cat),
            Crests.Candle, Ears.Drooping, Wings.Bat, Tails.Fire, Marks.Freckles, Marks.Spots),
        new("flarewing", Ranger, 3, new(0xff8324, 0xffeab0, 0xf0432e, 0xfff3d6, 0xffd23f, 0x5fd8ff, 0x2fb8e0),
            new(Snout.Pointed, Eyes.Bold, Mouth.Smirk),
            Horns.Swept, Gear.Goggles, Ears.Of(Motif.Flame), Wings.Bat, Tails.Fire, Tails.Ridge(Motif.Spike)),
        new("ashfang", Assassin, 3, new(0x6b6074, 0xd8ccd0, 0xf2543d, 0xffe9d0, 0xff8a2e, 0xe0382e, 0xffb81f),
            new(Snout.Long, Eyes.Sharp, Mouth.Fangs),
            Horns.Swept, Ears.Wide, Crests.Comb(Motif.Flame, 0.8f), Wings.Bat, Tails.Fire, Tails.Ridge(Motif.Spike), Gear.Scarf,
            Marks.Stripes),
        new("emberplume", Priest, 4, new(0xec4264, 0xffe6c4, 0xff7a2e, 0xffd23f, 0xffdc4d, 0xffb53d, 0x2fd0b8),
            new(Snout.Pointed, Eyes.Proud, Mouth.Smile),
            Crests.Plume(Motif.Flame, 3, 1.25f), Ears.Tufts(Motif.Feather), Wings.Feathered, Tails.Fan(Motif.Flame, 3, 1.3f),
            Gear.Ruff(Motif.Petal), Gear.Staff((_, at) => Stuff.Fire(at.Scaled(1.3f), withTongues: false)),
            Marks.Brand(Motif.Flame)),
        new("volcarn", Warrior, 5, new(0xa02e36, 0xffa63d, 0xff5a26, 0xffe7c0, 0xffc93d, 0x4a3d55, 0xffd21f),
            new(Snout.Broad, Eyes.Sharp, Mouth.Tusks),
            Horns.Bull, Horns.Nose, Crests.Fire(1.2f), Crests.Mane(Motif.Flame, 5, 1.1f), Wings.Bat, Tails.Club, Gear.Pauldrons,
            Gear.Breastplate, Marks.Cracks, Auras.Of(Motif.Flame)),
    ];

    /// <summary>
    /// One motif serves several parts at different sizes: Fin makes galefin's plume at 0.95 and its
    /// ears at 1.15, and maelstra's tail at 1.4. A change to Motif.Fin therefore alters most of
    /// this group at once, and dragons elsewhere too, such as flicker. Colours may repeat within a
    /// palette: maelstra's horn and trim are both 0xffd866, and they must be edited separately if
    /// they are to stay alike.
    /// </summary>
    private static Dragon[] Water =>
    [
        new("drizzle", Mage, 2, new(0x6cc6ff, 0xeefaff, 0x4a8cf0, 0xffffff, 0x8fe8ff, 0xffd84d, 0x3a6cf0),
            new(Snout.Button, Eyes.Bright, Mouth.Smile),
            Crests.Cloud, Ears.Of(Motif.Fin, 0.9f), Wings.Fins, Tails.Of(Motif.Fin), Tails.Ridge(Motif.Spike), Marks.Spots),
        new("pearl", Priest, 2, new(0xffd3e0, 0xfffaf5, 0x8fdcf0, 0xffffff, 0xff8fb8, 0x6fd0e8, 0x2fa8e0),
            new(Snout.Button, Eyes.Sweet, Mouth.Cat),
            Crests.Pearl, Ears.Tufts(Motif.Petal), Wings.Feathered, Tails.Of(Motif.Shell, 0.8f), Gear.Ruff(Motif.Petal)),
        new("reefhorn", Warrior, 3, new(0x26b5b0, 0xe8fbe0, 0xff9a80, 0xff7566, 0xffd0a0, 0xff8a70, 0xff8a3d),
            new(Snout.Broad, Eyes.Bold, Mouth.Tusks),
            Horns.Coral, Ears.Of(Motif.Fin, 0.8f), Wings.Fins, Tails.Of(Motif.Shell), Tails.Ridge(Motif.Spike), Gear.Pauldrons,
            Marks.Spots),
        new("galefin", Ranger, 3, new(0x35c4e0, 0xf0fbff, 0x4fe0b0, 0xffffff, 0xfff08a, 0xff7a5c, 0xff9a2e),
            new(Snout.Pointed, Eyes.Bright, Mouth.Laugh),
            Crests.Plume(Motif.Fin, 3, 0.95f), Ears.Of(Motif.Fin, 1.15f), Wings.Fins, Tails.Fan(Motif.Petal, 2),
            Tails.Ridge(Motif.Spike), Gear.Scarf),
        new("riptide", Assassin, 4, new(0x3c62b0, 0xf2f8ff, 0x2fc4e8, 0xdff4ff, 0x7af0ff, 0x1f2f66, 0x30e8ff),
            new(Snout.Broad, Eyes.Sharp, Mouth.Teeth),
            Crests.Sail, Ears.Tufts(Motif.Blade), Wings.Loose(Motif.Blade), Tails.Crescent, Tails.Ridge(Motif.Blade, 1.8f),
            Marks.Scar),
        new("maelstra", Mage, 5, new(0x2f6fe8, 0xd6f6ff, 0x2fd6e0, 0xffd866, 0xe6ffff, 0xffd866, 0x4ff0e0),
            new(Snout.Long, Eyes.Proud, Mouth.Fangs),
            Gear.Crown, Horns.Swept, Crests.Mane(Motif.Fin, 6, 1.05f), Ears.Whiskers, Wings.Fins, Tails.Of(Motif.Fin, 1.4f),
            Gear.Amulet, Marks.Stars, Auras.Of(Motif.Drop)),
    ];

    /// <summary>
    /// Each added part uses up triangles, and granitor already has ten parts. If a battle model
    /// comes out at 4600 triangles against the budget of 2300, Build doubles its tolerance from
    /// 0.008 to 0.016, the loop's own step makes that 0.0179, and the whole dragon is built again
    /// with coarser curves. Once the tolerance reaches 0.1, Build throws and names the dragon.
    /// Amberdown's staff reads the skin colour from the shop while it is built, so its crystal
    /// follows the palette.
    /// </summary>
    private static Dragon[] Earth =>
    [
        new("pebble", Warrior, 2, new(0xc9a074, 0xfbeccb, 0xa87c58, 0xb8b4c0, 0x8fc95a, 0xb8b4c0, 0x8a5a2e),
            new(Snout.Broad, Eyes.Bright, Mouth.Tusks),
            Crests.Cairn, Ears.Small, Wings.Bat, Tails.Club, Tails.Ridge(Motif.Spike), Marks.Plaster, Marks.Freckles),
        new("dustclaw", Assassin, 2, new(0xf0c070, 0xfff5dc, 0xd97f45, 0xfff3d6, 0xb8683a, 0x8a4a32, 0x3fc9a0),
            new(Snout.Pointed, Eyes.Bold, Mouth.Smirk),
            Ears.Wide, Horns.Nubs, Wings.Bat, Tails.Of(Motif.Blade), Tails.Ridge(Motif.Spike), Marks.Stripes, Marks.Mask),
        new("geode", Mage, 3, new(0xb08a70, 0xf8e6d0, 0xa862f0, 0xe8d8ff, 0xc88aff, 0x6a4a8a, 0xb45cff),
            new(Snout.Round, Eyes.Sleepy, Mouth.Fang),
            Horns.Crystals, Crests.Jewel, Ears.Small, Wings.Loose(Motif.Shard), Tails.Crystals, Tails.CrystalRidge, Marks.Spots),
        new("amberdown", Priest, 3, new(0xf0a63d, 0xfff4d8, 0xffd98a, 0xb06e3a, 0xc97a30, 0xfff0d0, 0xe0701a),
            new(Snout.Round, Eyes.Gentle, Mouth.Smile),
            Horns.Ram, Crests.Plume(Motif.Petal, 3, 0.55f), Wings.Feathered, Tails.Fan(Motif.Feather, 3), Gear.Ruff(Motif.Petal),
            Marks.PaleFace, Gear.Staff((shop, at) => at.Crystal(Stuff.Gem(shop.Colors.Skin), 0.36f, 1.1f, shoulder: 0.5f))),
        new("mesawing", Ranger, 4, new(0xc9603a, 0xffe4b8, 0xf5b860, 0xfff0d6, 0x35d0c0, 0x35d0c0, 0x20c0b8),
            new(Snout.Long, Eyes.Sharp, Mouth.Smile),
            Horns.Swept, Crests.Plume(Motif.Feather, 3, 1.25f), Ears.Tufts(Motif.Feather, 1), Wings.Of(Motif.Feather, 7),
            Tails.Fan(Motif.Feather, 3, 1.2f), Gear.Amulet, Marks.Stripes),
        new("granitor", Warrior, 5, new(0x9a96a8, 0xe8dcc4, 0x625c78, 0xfff0d0, 0xffb52e, 0x7a5a40, 0xffb01f),
            new(Snout.Broad, Eyes.Bold, Mouth.Tusks),
            Crests.Mane(Motif.Spike, 7, 0.95f), Horns.Curved, Horns.Nose, Wings.Loose(Motif.Shard), Tails.Crystals,
            Tails.CrystalRidge, Gear.CrystalShoulders, Gear.Breastplate, Marks.Cracks, Auras.Of(Motif.Shard, 0.26f)),
    ];

    /// <summary>
    /// Parts run in the order listed, and Horns.InBloom comes after Horns.Antlers for both wisteria
    /// and sylvara; keep it so when adding to them. Bramble's eyes are a copy of Proud with a slit
    /// pupil, which leaves the shared preset as it is for wisteria's neighbour sylvara and the
    /// others who use it. Oakhide's shield is given a colour of its own, so editing the palette
    /// won't change that one.
    /// </summary>
    private static Dragon[] Wood =>
    [
        new("sprig", Ranger, 2, new(0xa0dc4a, 0xfaffd6, 0x48b84a, 0xfff3d6, 0xc8f06a, 0xff8a4d, 0x9a5a26),
            new(Snout.Button, Eyes.Bright, Mouth.Fang),
            Crests.Sprout, Ears.Of(Motif.Leaf, 0.85f), Wings.Of(Motif.Leaf, 5), Tails.Of(Motif.Leaf), Marks.Freckles),
        new("clover", Priest, 2, new(0xa8ecc0, 0xfffef0, 0xfff8e8, 0xfff3d6, 0xffa8c8, 0x3fb85a, 0x2fa850),
            new(Snout.Button, Eyes.Sweet, Mouth.Laugh),
            Crests.Clover, Ears.Drooping, Wings.Feathered, Tails.Of(Motif.Heart, 0.8f), Gear.Ruff(Motif.Heart)),
        new("oakhide", Warrior, 3, new(0x7a9a3d, 0xf0dca0, 0xd99a3d, 0x8a5a36, 0xa8dc4a, 0x8a5a36, 0xd9821f),
            new(Snout.Broad, Eyes.Sleepy, Mouth.Tusks),
            Gear.AcornCap, Horns.Antlers, Ears.Of(Motif.Leaf, 0.8f), Wings.Of(Motif.Leaf, 4), Tails.Club,
            Gear.Shield(Motif.Leaf, Color.Hex(0xd0a060)), Marks.Spots),
        new("bramble", Assassin, 3, new(0x2f8a58, 0xd0f0b0, 0xb8327a, 0x7a3a52, 0xff5c8a, 0x1f5a44, 0xff4f9a),
            new(Snout.Pointed, Eyes.Proud with { HasSlit = true }, Mouth.Fang),
            Horns.Curved, Crests.Flower, Ears.Tufts(Motif.Leaf), Wings.Loose(Motif.Leaf), Tails.Of(Motif.Spade),
            Tails.Ridge(Motif.Spike), Marks.Spots),
        new("wisteria", Mage, 4, new(0x7fcf9a, 0xfff8e0, 0xa87ae8, 0xa8764e, 0xd6a8ff, 0xb88af0, 0x9a5cf0),
            new(Snout.Round, Eyes.Gentle, Mouth.Cat),
            Horns.Antlers, Horns.InBloom(Motif.Blossom, 0.3f), Ears.Tufts(Motif.Petal), Wings.Of(Motif.Petal, 4),
            Tails.Fan(Motif.Petal, 3), Gear.Ruff(Motif.Petal), Marks.Spots),
        new("sylvara", Ranger, 5, new(0x2fb066, 0xf8f5c8, 0x5cc24a, 0xffd866, 0xeaf56a, 0xffe9a0, 0xffc41f),
            new(Snout.Long, Eyes.Proud, Mouth.Smile),
            Horns.Antlers, Horns.InBloom(Motif.Leaf, 0.55f), Crests.Jewel, Ears.Tufts(Motif.Leaf, 1.05f), Wings.Of(Motif.Leaf, 7),
            Tails.Fan(Motif.Leaf, 3, 1.2f), Gear.Ruff(Motif.Leaf), Marks.Stars, Auras.Of(Motif.Spark)),
    ];

    /// <summary>
    /// A dragon may have more than one part of a kind: solenne wears both Crests.Sun and
    /// Crests.Jewel, and Wings.LowerPair beside Wings.Feathered. The staffs show two ways to choose
    /// a colour. Glimmer's star takes the fixed Palette.Gold and Palette.Ivory, while solenne's
    /// ball reads the accent from the shop and changes with the palette. Both heads are placed 0.3
    /// up from the point the staff hands over.
    /// </summary>
    private static Dragon[] Light =>
    [
        new("dawnling", Ranger, 2, new(0xffd2a0, 0xfffaf0, 0xff8fb0, 0xffffff, 0xffb04d, 0x8fd0ff, 0x4aa8ff),
            new(Snout.Button, Eyes.Bright, Mouth.Laugh),
            Crests.Sun(1.15f, 0.66f), Horns.Nubs, Ears.Small, Wings.Bat, Tails.Of(Motif.Heart, 0.8f), Tails.Ridge(Motif.Spike)),
        new("glimmer", Priest, 2, new(0xfff0c2, 0xffffff, 0xd8ecff, 0xffd866, 0xffcf4d, 0x9fd0ff, 0xb07aff),
            new(Snout.Button, Eyes.Sweet, Mouth.Smile),
            Crests.Halo, Horns.Nubs, Ears.Tufts(Motif.Feather, 0.75f), Wings.Feathered, Tails.Fan(Motif.Feather, 3),
            Gear.Ruff(Motif.Petal), Marks.Stars,
            Gear.Staff((shop, at) => shop.Grow(at.At(0, 0.3f, 0).Scaled(0.62f), Motif.Star, Palette.Gold, Palette.Ivory))),
        new("prism", Mage, 3, new(0xeef0ff, 0xffe0f0, 0x7ad8ff, 0xffffff, 0xff9ad0, 0xb58cff, 0xff5cb0),
            new(Snout.Round, Eyes.Bright, Mouth.Cat),
            Crests.Prisms, Ears.Of(Motif.Shard), Wings.Loose(Motif.Shard), Tails.Crystals, Tails.CrystalRidge, Marks.Stripes),
        new("flicker", Assassin, 3, new(0xffe98a, 0xffffff, 0x9fe4ff, 0x4a56b8, 0xfff9c0, 0x4a56b8, 0x3fd8ff),
            new(Snout.Pointed, Eyes.Bold, Mouth.Fang),
            Horns.Feelers, Ears.Of(Motif.Fin), Wings.Fins, Tails.Lantern, Tails.Ridge(Motif.Spike), Gear.Scarf, Marks.Mask),
        new("aegis", Warrior, 4, new(0xfff3dc, 0xa8ccff, 0xdfeaff, 0xfffaf0, 0xffd23f, 0xffc83d, 0x3a7af0),
            new(Snout.Round, Eyes.Bold, Mouth.Smile),
            Gear.Helmet, Ears.Tufts(Motif.Feather), Wings.Feathered, Tails.Of(Motif.Spade), Gear.Pauldrons,
            Gear.Shield(Motif.Star, Color.Hex(0x3a6ce0))),
        new("solenne", Priest, 5, new(0xfffaf0, 0xfff0c2, 0xffffff, 0xffd23f, 0xffb82e, 0xffd866, 0xff8a1f),
            new(Snout.Long, Eyes.Gentle, Mouth.Smile),
            Crests.Sun(1.8f, 0.35f), Horns.Curved, Crests.Jewel, Ears.Tufts(Motif.Feather), Wings.Feathered, Wings.LowerPair,
            Tails.Fan(Motif.Feather, 3, 1.3f), Gear.Ruff(Motif.Feather), Auras.Of(Motif.Spark),
            Gear.Staff((shop, at) => at.At(0, 0.3f, 0).Ball(Stuff.Light(shop.Colors.Accent), 0.4f))),
    ];

    /// <summary>
    /// Painted parts also draw on the hide, which has two large patches and 11 small ones for each
    /// dragon. Requests with an equal key share a small patch; a twelfth differing key, or a third
    /// large patch, throws while the shape is built. Check this as well as the triangles when
    /// adding to a full entry such as nocturne. Shade's slit pupils come from a copy of Bright, so
    /// the round-eyed dragons that use the preset are unaffected.
    /// </summary>
    private static Dragon[] Dark =>
    [
        new("murk", Mage, 2, new(0x9c8ad0, 0xe8e2f8, 0x54408f, 0xe8e0ff, 0x9af05a, 0x453275, 0x8ae83d),
            new(Snout.Button, Eyes.Sleepy, Mouth.Fang),
            Gear.WitchHat, Ears.Drooping, Wings.Bat, Tails.Lantern, Marks.Freckles, Marks.Spots),
        new("shade", Assassin, 2, new(0x6a58c8, 0xd0c8f8, 0xe05ca8, 0xe8e0ff, 0xff8ac8, 0xffc83d, 0xffdc2e),
            new(Snout.Button, Eyes.Bright with { HasSlit = true }, Mouth.Fangs),
            Ears.Tall, Crests.Comb(Motif.Spike, 0.4f), Marks.Brand(Motif.Drop), Wings.Bat, Tails.Ridge(Motif.Spike),
            Tails.Of(Motif.Spade, 0.8f), Gear.Scarf),
        new("grimhorn", Warrior, 3, new(0x6a46b8, 0xc4b0f0, 0x3d2a70, 0xf0e6d2, 0xff4f8a, 0x4a4460, 0xff3d5c),
            new(Snout.Broad, Eyes.Bold, Mouth.Fangs),
            Horns.Ram, Wings.Bat, Tails.Club, Tails.Ridge(Motif.Spike), Gear.Pauldrons, Marks.Skull),
        new("vesper", Priest, 3, new(0xa88ae0, 0xf2eaff, 0x4f3d9a, 0xffe9a0, 0x8fb0ff, 0x4f3d9a, 0x5c7aff),
            new(Snout.Button, Eyes.Gentle, Mouth.Cat),
            Crests.Moon, Ears.Tufts(Motif.Feather, 1), Wings.Feathered, Tails.Fan(Motif.Feather, 3), Gear.Ruff(Motif.Feather),
            Marks.PaleFace, Gear.Staff((shop, at) => at.At(0, 0.3f, 0).Ball(Stuff.Light(shop.Colors.Accent), 0.36f))),
        new("duskwing", Ranger, 4, new(0x9a3a9a, 0xffc8b0, 0x5a3ab8, 0x3d2a66, 0xff8a5c, 0xff9a4d, 0xffa82e),
            new(Snout.Pointed, Eyes.Sharp, Mouth.Fangs),
            Horns.Curved, Ears.Wide, Crests.Comb(Motif.Spike, 0.42f), Wings.Starry, Tails.Of(Motif.Spade),
            Tails.Ridge(Motif.Spike), Gear.Amulet, Marks.Stripes),
        new("nocturne", Assassin, 5, new(0x443f94, 0x8f96e0, 0x4a3ab0, 0xe0f8ff, 0x5cf0ff, 0xb8c4f0, 0x3df0ff),
            new(Snout.Long, Eyes.Sharp, Mouth.Smirk),
            Crests.MoonHorn, Ears.Tufts(Motif.Blade, 1.25f), Wings.Starry, Tails.Crescent, Tails.CrystalRidge, Gear.Pauldrons,
            Gear.Amulet, Marks.Stars, Auras.Of(Motif.Spark, 0.24f)),
    ];

    /// <summary>
    /// Searches the list from the start and compares names exactly, including case, so "cinder" is
    /// found and "Cinder" is not. An unknown name throws InvalidOperationException instead of
    /// giving null. Names must be unique, since a second dragon with the same name could not be
    /// reached from here.
    /// </summary>
    public static Dragon Named(string name) => All.First(dragon => dragon.Name == name);
}
