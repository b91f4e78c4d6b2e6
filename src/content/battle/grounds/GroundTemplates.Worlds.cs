/*
 * Composes six battle scenes, each by painting the Sky and Floor of the Landscape it is given and
 * standing props on it. Within either flat a later shape lies in front of an earlier one, so calls
 * run from the farthest thing to the nearest. Stand paints a shadow on the floor, so it follows
 * PaintFloor, which sets the shadow's colour, and the field or dais, which could cover it. Random
 * places come from the landscape's one seeded generator, so adding or removing a draw moves
 * whatever random detail comes after it.
 */
namespace Wyrmspin.Content.Battle.Grounds;

public static partial class GroundTemplates
{
    private static void Emberwood(Landscape land)
    {
        land.PaintSky(0xe6f8ff, 0x86d0ff, 0x479cf2);
        land.Orb(3.6f, 7.2f, 0.7f, 0xfff6c4, 0xa9dcfa);
        land.Cloud(-3.6f, 6.4f, 1.4f);
        land.Cloud(4.4f, 4.6f, 1.1f);
        land.Peak(-2.6f, 3.7f, 0xbdb4f0, 0x978fdc, 0xffffff);
        land.Peak(1.2f, 4.5f, 0xb2a8ee, 0x8c82d6, 0xffffff);
        land.Hills(1.6f, 0.4f, 0.5f, 0x6cc49a, 0x9fdca8);
        land.Hills(0.7f, 0.3f, 3, 0x5fc064, 0x8fdc62);

        land.PaintFloor(0x9be263, 0x66c653, 0x2f8f55, 0x58b04e);
        land.PaintField(0xecdc96, 0xd9c67e, 0x8fce5a);
        land.Patches(14, onField: true, 0xd6c07a, 0.3f);
        land.Tufts(46, 0x3fa04c);
        // Three rounds of nine give 27 flowers. Scatter calls back at once, so the lambda uses the
        // petal colour of its own round.
        foreach (uint petals in (ReadOnlySpan<uint>)[0xffffff, 0xffb3d9, 0xffe066])
            land.Scatter(9, onField: false, (x, z) => Flower(land, x, z, petals));

        land.Stand(-5.5f, 5.4f, 1.2f).Tree(0x2f9648, 0x8be05a);
        land.Stand(-3.5f, 6.7f, 1.1f).Tree(0xe2562e, 0xffb347);
        land.Stand(-1.5f, 7.2f, 0.75f).Tree(0x2f9a5c, 0x7fdc6e);
        land.Stand(3.2f, 6.9f, 1).Tree(0x3aa042, 0xa5e85c);
        land.Stand(5.3f, 5.6f, 1.25f).Tree(0xe8892a, 0xffdc5a);
        land.Stand(1.3f, 6.6f).Bush(0x2f9648, 0x86dc5c);
        land.Stand(-0.2f, 6.1f, 0.7f).Rock(0x8c86a8, 0xdcd8ec);
        // A mushroom is narrow, so its shadow is smaller than the default 0.8: its half-width is
        // 0.35 * 0.9 = 0.315.
        land.Stand(3.9f, 5.1f, 0.9f, 0.35f).Mushroom(0xf2483d);
        land.Stand(-3.7f, -6.8f, 1.15f).Bush(0x237f48, 0x68c654);
        land.Stand(3.5f, -7.2f, 0.95f).Rock(0x7c7698, 0xd0cce4);
        land.Stand(2.5f, -7.7f, 0.9f, 0.35f).Mushroom(0xf2483d);
    }

    private static void TidecallShore(Landscape land)
    {
        land.PaintSky(0xfff6dc, 0x8fe0ff, 0x3fa8f0);
        land.Orb(-2.2f, 6.8f, 0.8f, 0xfffbd6, 0xb4ecff);
        land.Cloud(3.2f, 6.2f, 1.5f);
        land.Cloud(-4.2f, 4.2f, 1.1f);
        // The islands are whole ovals whose lower parts the sea hides. This one spans 1.7 to 3.1
        // and the next 2.0 to 2.8, so only what rises above the sea's top at 2.5 is seen; painted
        // after the sea, they would float on it.
        land.Sky.Oval(1.9f, 2.4f, 1.6f, 0.7f, Color.Hex(0x62c49c));
        land.Sky.Oval(3.1f, 2.4f, 1, 0.4f, Color.Hex(0x4bb08e));
        land.Sky.Band((-1, Color.Hex(0x7ff0e2)), (0.4f, Color.Hex(0x4fdce6)), (2.5f, Color.Hex(0x2286e0)));
        // Glimmers on the water. Their heights stop at 2.3, which keeps them below the horizon at
        // 2.5, and each takes three draws from the generator.
        for (int i = 0; i < 34; i++)
            land.Sky.Oval(land.Between(-7, 7), land.Between(0.3f, 2.3f), land.Between(0.15f, 0.5f), 0.03f, Color.Hex(0xcdf8ff));

        land.PaintFloor(0xffeab0, 0xfbd98e, 0xdca862, 0xe6c07a);
        // Each call floods everything from its line to the far edge, so the nearest line comes
        // first and each later one leaves only a strip of the last: wet sand about 0.5 wide, then
        // foam about 0.35 wide, then water.
        Shoreline(land, 5.7f, 0xe9cc8c);
        Shoreline(land, 6.2f, 0xffffff);
        Shoreline(land, 6.55f, 0x7ff0e2);
        land.PaintField(0xfff3c9, 0xffe7ab, 0xf2cf86);
        land.Patches(14, onField: true, 0xf5dc9e, 0.3f);
        land.Patches(30, onField: false, 0xe2b56e, 0.16f);
        // Holding z to 5 keeps the flowers off the wet sand: a petal reaches at most 0.17 * 1.3 =
        // 0.22 farther, to 5.22, while the first shoreline dips no lower than 5.7 - 0.37 = 5.33.
        land.Scatter(7, onField: false, (x, z) => Flower(land, x, MathF.Min(z, 5), 0xff8a70));

        land.Stand(-5.4f, 4.9f, 1.25f, 0.5f).Palm();
        land.Stand(-4.1f, 5.6f, 0.85f, 0.5f).Palm();
        // The negative x scale mirrors the palm, so that it doesn't repeat the two on the left.
        // Stand has painted the shadow by then, so that is not mirrored.
        land.Stand(5.3f, 5.1f, 1.2f, 0.5f).Scaled(-1, 1, 1).Palm();
        // This rock and the next stand beyond the waterline, and a shadow of 0 makes Stand skip
        // the oval that would otherwise lie on the water.
        land.Stand(3.3f, 6.3f, 1, 0).Rock(0x66789c, 0xbccbe4);
        land.Stand(-1.6f, 7, 0.6f, 0).Rock(0x66789c, 0xbccbe4);
        land.Stand(-3.6f, -7, 0.9f).Rock(0x66789c, 0xbccbe4);
        land.Stand(3.4f, -7.3f, 0.75f, 0.6f).Crystals(0xf0557a, 0xffb9b0, glow: 0);
    }

    private static void SunscarDunes(Landscape land)
    {
        land.PaintSky(0xffe9a8, 0xffb470, 0xf0787e);
        land.Orb(-0.8f, 4, 1.25f, 0xfffbe0, 0xffdc96);
        land.Cloud(3.8f, 6.9f, 1.3f, 0xffd9b8, 0xf79a8a);
        // Each mesa is drawn twice in units of its height, so one number scales it whole: 3.6
        // makes the foot 0.6 * 3.6 = 2.16 wide to either side.
        foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(-4.3f, 3.6f), (2.2f, 2.8f), (4.9f, 4.1f)])
        {
            land.Sky.Shape(x, 0, height, Color.Hex(0xc9624f), (0, 0), (-0.6f, 0), (-0.36f, 0.55f), (-0.3f, 1), (0.26f, 1),
                (0.34f, 0.6f), (0.6f, 0));
            // The lit face covers the left part of the dark silhouette and shares its left
            // outline, so the corners from (-0.6, 0) to (-0.3, 1) have to change in both.
            land.Sky.Shape(x, 0, height, Color.Hex(0xe8875a), (-0.2f, 0.3f), (-0.6f, 0), (-0.36f, 0.55f), (-0.3f, 1), (0.02f, 1),
                (-0.06f, 0));
        }

        land.Hills(1.5f, 0.45f, 2, 0xf5b25e, 0xe8914c);
        land.Hills(0.6f, 0.35f, 4.4f, 0xffd47e, 0xf8c06c);

        land.PaintFloor(0xfcc872, 0xf0ab58, 0xc06f3e, 0xdb9048);
        // Ripples in the sand. Their places lie at least 5.6 from the middle but they run up to
        // 0.7 to the side, so some can reach the field; painting the field next covers those ends.
        land.Scatter(22, onField: false, (x, z) => land.Floor.Streak(
            Color.Hex(0xde924a), 0.16f, new(x - 0.6f, z), new(x - 0.2f, z + 0.18f), new(x + 0.2f, z), new(x + 0.7f, z + 0.15f)));
        land.PaintField(0xffe2a6, 0xf9cf88, 0xe29a50);
        land.Scatter(7, onField: true, (x, z) => Crack(land, x, z, 0xe8b673, 0.09f));

        land.Stand(-5.1f, 5.2f, 1.35f, 0.5f).Cactus();
        land.Stand(4, 6.3f, 0.95f, 0.5f).Scaled(-1, 1, 1).Cactus();
        land.Stand(5.4f, 5, 1.1f).Column(0xc98a5a, 0xffe0b0, 2.2f);
        land.Stand(-3.2f, 6.5f, 0.9f).Column(0xc98a5a, 0xffe0b0, 1.1f);
        land.Stand(1.2f, 6.5f, 0.9f).Rock(0xb05f42, 0xf0a672);
        land.Stand(-3.5f, -7.1f, 1).Rock(0xb05f42, 0xf0a672);
        land.Stand(3.5f, -7.5f, 0.75f, 0.5f).Cactus();
    }

    private static void Frostpeak(Landscape land)
    {
        land.PaintSky(0xf0fbff, 0xa9d4fa, 0x6f8fe6);
        land.Cloud(-3.8f, 7.2f, 1.2f);
        land.Peak(-4.2f, 4.6f, 0xb6cdf5, 0x8aa3e2, 0xffffff);
        land.Peak(4.6f, 4.9f, 0xb6cdf5, 0x8aa3e2, 0xffffff);
        // The tallest peak comes last of the three and so overlaps the flanks of the other two.
        // The hills after it hide the feet of them all.
        land.Peak(0.3f, 6.2f, 0xa3bdf2, 0x748ed8, 0xffffff);
        land.Hills(1.1f, 0.4f, 1.4f, 0xffffff, 0xcfe3fa);
        // Painted after the peaks and hills, the glints lie in front of them from 1.5 upwards, not
        // only in the open sky.
        land.Stars(40, 1.5f, 0xffffff);

        land.PaintFloor(0xf6fcff, 0xdcecfd, 0x9db6ea, 0xbdd3f5);
        land.Patches(30, onField: false, 0xc6daf8, 0.55f);
        land.PaintField(0xc4f2ff, 0x8cd2f7, 0xffffff);
        // Cracks in the ice need the field beneath them, so this comes after PaintField, which
        // would otherwise cover them.
        land.Scatter(9, onField: true, (x, z) => Crack(land, x, z, 0xeafcff, 0.08f));
        land.Scatter(14, onField: false, (x, z) => Landscape.Glint(land.Floor, x, z, 0.2f, Color.White));

        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-5.5f, 5.1f, 1.3f), (-3.8f, 6.6f, 1.05f),
            (-2.2f, 7.1f, 0.7f), (3.5f, 6.8f, 0.95f), (5.3f, 5.4f, 1.35f)])
            land.Stand(x, z, size, 1).Pine();
        land.Stand(1.6f, 6.4f, 0.95f, 0.6f).Crystals(0x4aa8f0, 0xe4fbff);
        land.Stand(-3.5f, -7.2f, 0.85f, 0.6f).Crystals(0x4aa8f0, 0xe4fbff);
        land.Stand(3.5f, -7, 1).Bush(0xc3d8f8, 0xffffff);
    }

    private static void CinderCrater(Landscape land)
    {
        land.PaintSky(0xffb14a, 0xd9483c, 0x4a1c46);
        land.Cloud(1.6f, 7.3f, 1.9f, 0x4f2c4a, 0xb8453f);
        land.Cloud(0.2f, 5.7f, 1.2f, 0x6b3850, 0xf0743c);
        // The volcano's rim is 0.22 * 4.4 = 0.968 to either side at height 4.4. The glowing oval
        // and the lava streaks below use those figures directly, so a new height or rim means
        // changing them too.
        land.Sky.Shape(0, 0, 4.4f, Color.Hex(0x4f2740), (0, 0), (-1.2f, 0), (-0.5f, 0.52f), (-0.22f, 1), (0.22f, 1),
            (0.52f, 0.5f), (1.2f, 0));
        land.Sky.Oval(0, 4.4f, 0.97f, 0.17f, Color.Hex(0xffd24a));
        // A streak narrows to 15% of its width at its last point, so the points run downhill from
        // just under the rim: this flow thins from 0.5 to 0.075.
        land.Sky.Streak(Color.Hex(0xff8a2e), 0.5f, new(-0.4f, 4.35f), new(-0.6f, 3.4f), new(-1.3f, 2.6f), new(-1.4f, 1.3f));
        land.Sky.Streak(Color.Hex(0xffa63a), 0.42f, new(0.45f, 4.35f), new(0.7f, 3.6f), new(0.6f, 2.8f), new(1.3f, 1.9f));
        land.Peak(-5.2f, 3.4f, 0x74344a, 0x52263f);
        land.Peak(5, 3, 0x74344a, 0x52263f);
        land.Hills(0.8f, 0.3f, 2.2f, 0x3a1e36, 0x7a3038);
        land.Stars(24, 2, 0xffc25a);

        land.PaintFloor(0x6a3644, 0x4f2c42, 0x2a182e, 0x3d2238);
        // Two floods make a lava lake with a darker shore: the second leaves a strip of the first
        // about 0.35 wide.
        Shoreline(land, 6.5f, 0xe8502a);
        Shoreline(land, 6.85f, 0xffb53c);
        // The limit of 5 on z holds the glowing cracks short of the lava, whose line dips to 6.13
        // at the lowest. The field is painted afterwards and covers any part that reaches into it.
        land.Scatter(16, onField: false, (x, z) => Crack(land, x, MathF.Min(z, 5), 0xff7a2e, 0.14f));
        land.PaintField(0xa8807e, 0x8a6470, 0xf06a2c);
        land.Scatter(8, onField: true, (x, z) => Crack(land, x, z, 0x7d5866, 0.09f));

        land.Stand(-5.1f, 5, 1.3f, 0.5f).Snag();
        land.Stand(4, 5.8f, 0.9f, 0.5f).Scaled(-1, 1, 1).Snag();
        land.Stand(5.4f, 4.8f, 1.4f, 0.6f).Crystals(0x2c1c3c, 0x7a5a8c, glow: 0);
        land.Stand(-3.2f, 5.8f, 0.9f).Rock(0x3c2438, 0x8a6070);
        land.Stand(-3.5f, -7.2f, 0.8f, 0.6f).Crystals(0xe8402a, 0xffd24a, glow: 0.9f);
        land.Stand(3.4f, -7.1f, 1).Rock(0x3c2438, 0x8a6070);
    }

    private static void StarfallSpire(Landscape land)
    {
        land.PaintSky(0xd98ae8, 0x5a48c0, 0x1c1450);
        land.Stars(70, 2.2f, 0xfff4d0);
        land.Orb(-3.2f, 6.6f, 0.9f, 0xfff8e0, 0x5a4cb4);
        land.Sky.Streak(Color.Hex(0xfff4d0), 0.12f, new(2.2f, 6.4f), new(4.8f, 8));
        // The spires stand in units of their height, and the tallest comes last so that it is in
        // front. Its window sits at 0.56 * 5.8 = 3.25, below the neck at 0.66 of the height.
        foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(-0.2f, 3.8f), (2, 3.3f), (0.9f, 5.8f)])
        {
            land.Sky.Shape(x, 0, height, Color.Hex(0x372a86), (0, 0), (-0.11f, 0), (-0.07f, 0.66f), (-0.11f, 0.68f), (0, 1),
                (0.11f, 0.68f), (0.07f, 0.66f), (0.11f, 0));
            land.Sky.Oval(x, height * 0.56f, 0.09f, 0.2f, Color.Hex(0xffe680));
        }

        // These clouds come after the spires and hide their feet, so the towers seem to rise out
        // of them. The lowest two come last and lie in front.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-5, 1.5f), (4.8f, 1.7f), (-1.8f, 0.9f), (1.9f, 0.7f),
            (-4.2f, 0.2f), (5.2f, 0.2f)])
            land.Cloud(x, y, 2.2f, 0xe9cdfa, 0xb592ea);

        land.PaintFloor(0x8a70dc, 0x5c48b4, 0x2a1f6a, 0x4c3aa0);
        // The size is drawn inside the callback, so each glint takes one more number after its
        // place has been accepted.
        land.Scatter(
            34, onField: false, (x, z) => Landscape.Glint(land.Floor, x, z, land.Between(0.1f, 0.22f), Color.Hex(0xbfaefa)));
        Dais(land, 0xc3baf2, 0xa296e0, 0x3a2c86, 0xffe27a);

        foreach (float side in Sides)
        {
            // The crystals are set from the chisel that Column returns, not from a new Stand, so
            // they paint no second shadow.
            land.Stand(side * 5.1f, 5.2f, 1.05f).Column(0x8072cc, 0xf0eaff, 2.2f).At(0, 0.3f, 0).Scaled(0.7f)
                .Crystals(0x3ab8f0, 0xe0ffff, glow: 0.9f);
            land.Stand(side * 3.2f, 6.5f, 1, 0.6f).Scaled(side, 1, 1).Crystals(0xb04ae0, 0xffd0ff, glow: 0.7f);
            land.Stand(side * 3.5f, -7.3f, 0.75f, 0.6f).Scaled(side, 1, 1).Crystals(0x3ab8f0, 0xe0ffff, glow: 0.7f);
        }
    }

    /// <summary>
    /// Paints a five-petalled flower flat on the floor, with its yellow heart last so that it lies
    /// on top of the petals.
    /// </summary>
    private static void Flower(Landscape land, float x, float z, uint petals)
    {
        // The fan starts at the centre and goes round ten corners, long and short by turns: i = 0
        // gives (0, 1.3) and i = 1 about (0.32, 0.58). The eleventh corner repeats the first,
        // without which the last wedge would stay open.
        land.Floor.Shape(x, z, 0.17f, Color.Hex(petals),
            [(0, 0), .. Enumerable.Range(0, 11)
                .Select(i => (MathF.Sin(i * MathF.Tau / 10) * Reach(i), MathF.Cos(i * MathF.Tau / 10) * Reach(i) * 1.3f))]);
        land.Floor.Oval(x, z, 0.05f, 0.07f, Color.Hex(0xffb62e));

        static float Reach(int corner) => corner % 2 == 0 ? 1 : 0.55f;
    }

    /// <summary>
    /// Paints a zigzag centred on the given place, at a random angle that takes one draw from the
    /// generator.
    /// </summary>
    private static void Crack(Landscape land, float x, float z, uint color, float width)
    {
        var way = Quat.Euler(0, 0, land.Between(0, 360)).Rotate(Vec3.Up).XY * 0.32f;
        // Five points from -2 to 2 steps of 0.32 make it 1.28 long. Even steps shift 0.096 to one
        // side and odd ones to the other; -1 % 2 is -1 in C#, so the test against 0 also holds for
        // negative steps.
        land.Floor.Streak(Color.Hex(color), width,
            [.. Enumerable.Range(-2, 5)
                .Select(i => new Vec2(x, z) + way * i + new Vec2(way.Y, -way.X) * (i % 2 == 0 ? 0.3f : -0.3f))]);
    }

    /// <summary>Floods the floor beyond a wavy line.</summary>
    private static void Shoreline(Landscape land, float z, uint color) => land.Floor.Ridge(
        x => z + 0.25f * MathF.Sin(x * 1.4f) + 0.12f * MathF.Sin(x * 3.1f + z), Landscape.Far + 0.3f, Color.Hex(color),
            Color.Hex(color));
}
