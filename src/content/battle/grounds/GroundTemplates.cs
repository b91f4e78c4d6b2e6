/*
 * Registers a template for each battle ground and builds the lair and the arena, along with the
 * pieces they are made of. Register pairs a resource path with a factory for each row of All; when
 * the factory runs, it hands a new Landscape to that row's method, which paints it, and then turns
 * it into an entity. Dais and Stands paint in layers from back to front, since a later shape on
 * the same flat covers an earlier one.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Grounds;

/// <summary>
/// The places where battles are fought: one per campaign world, the bosses' lair, and the arena of the other modes.
/// </summary>
public static partial class GroundTemplates
{
    public const string Folder = "shape/village/";

    /// <summary>
    /// The name ends the resource path and also names the entity, so changing it changes where the
    /// ground is found. It needn't match the method: PvpStage is built by Lair and ExpWorld_01 by
    /// Arena.
    /// </summary>
    private static readonly (string Name, Action<Landscape> Make)[] All =
    [
        ("emberwood", Emberwood),
        ("tidecall_shore", TidecallShore),
        ("sunscar_dunes", SunscarDunes),
        ("frostpeak", Frostpeak),
        ("cinder_crater", CinderCrater),
        ("starfall_spire", StarfallSpire),
        ("PvpStage", Lair),
        ("ExpWorld_01", Arena),
    ];

    /// <summary>
    /// Evaluated anew at each enumeration, in the order of the table.
    /// </summary>
    public static IEnumerable<string> Names => All.Select(ground => ground.Name);

    internal static void Register()
    {
        foreach (var (name, make) in All)
        {
            Resources.AddTemplate(Loader.ResourcePath(Folder + name), () =>
            {
                // Made inside the factory, so nothing is built at registration and each run has
                // its own generator from the same seed. A shared landscape would gather the shapes
                // of every run.
                var land = new Landscape();
                make(land);
                return land.ToEntity(name);
            });
        }
    }

    private static void Lair(Landscape land)
    {
        land.PaintSky(0xff8a5c, 0xa63a78, 0x35184f);
        land.Stars(22, 5, 0xffc9e0);
        land.Orb(0, 4.4f, 1.7f, 0xffe2b0, 0xe8707a);
        land.Cloud(-3.4f, 5.6f, 1.7f, 0x6d2a6e, 0xc24d7c);
        land.Cloud(3.2f, 3.9f, 1.5f, 0x8a3474, 0xf07a78);
        foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(-5.5f, 4.2f), (5.2f, 4.6f), (-2.6f, 2.6f), (2.4f, 2.3f)])
            land.Peak(x, height, 0x6a2f70, 0x47215c);
        land.Hills(0.7f, 0.3f, 1, 0x3a1d52, 0x4a2860);

        land.PaintFloor(0x5c3670, 0x4a2c66, 0x271740, 0x36204f);
        land.Patches(26, onField: false, 0x402659, 0.5f);
        Dais(land, 0x9a78a8, 0x7c5c94, 0x3a2252, 0xf2b84a);

        // The sign of side both places and mirrors a prop, so one line makes a facing pair. The
        // hoards are staggered as well: -6.4 deep on the left and -7.4 on the right.
        foreach (float side in Sides)
        {
            land.Stand(side * 5.3f, 5.2f, 1.25f, 0.6f).Scaled(-side, 1, 1).Tusk();
            land.Stand(side * 3.7f, 6.5f, 1.05f, 0.6f).Scaled(-side, 1, 1).Tusk();
            land.Stand(side * 2, 6.3f, 0.9f).Column(0x4d3466, 0x8a6aa0, 1.3f).Brazier(0xff5a2e, 0xffe97a);
            land.Stand(side * 3.4f, -6.9f - side * 0.5f, 0.95f, 1.15f).Scaled(side, 1, 1).Hoard();
        }

        land.Stand(0, 6.4f, 1.3f, 1.15f).Hoard();
        land.Stand(-2, -8.4f, 0.55f).Crystals(0xc42a8a, 0xff9ad8);
    }

    private static void Arena(Landscape land)
    {
        land.PaintSky(0xffeec9, 0x9ad6ff, 0x4a9af0);
        land.Cloud(-3.8f, 6.6f, 1.4f);
        land.Cloud(3.6f, 7.7f, 1.1f);
        land.Cloud(1.2f, 5.2f, 0.8f);
        // The upper storey comes first so that the lower one hides its foot: its arches end at
        // about 2.06, just under the lower wall's top at 2.1.
        Stands(land, 3.9f, 0xe8c9a0, 0xb08d88, 1.3f, 0.6f);
        Stands(land, 2.1f, 0xf7ddb0, 0x8a6478, 1.7f, 0);

        land.PaintFloor(0xf0d29a, 0xe3b877, 0xb9854f, 0xcf9f66);
        land.Patches(30, onField: false, 0xd6a86a, 0.4f);
        Dais(land, 0xf5ead6, 0xdfcdb8, 0x9c7b6a, 0x58aef0);

        foreach (float side in Sides)
        {
            // The left side gets blue banners and the right side red.
            var (low, high) = side < 0 ? (0x2470d0u, 0x6cc4ffu) : (0xc92f3fu, 0xff7a66u);
            land.Stand(side * 4.8f, 5.6f).Column(0xcbb49c, 0xfff6e4, 2.4f).Brazier(0xff7a2e, 0xfff0a0);
            land.Stand(side * 2.9f, 6.5f, 1.1f, 0.3f).Banner(low, high);
            land.Stand(side * 1.1f, 6.9f, 0.9f, 0.3f).Banner(low, high);
            land.Stand(side * 3.5f, -7.4f, 0.8f).Column(0xcbb49c, 0xfff6e4, 0.9f).Brazier(0xff7a2e, 0xfff0a0);
        }
    }

    private static ReadOnlySpan<float> Sides => [-1, 1];

    /// <summary>A round paved platform with an inlaid ring and star.</summary>
    private static void Dais(Landscape land, uint stone, uint joints, uint side, uint inlay)
    {
        var floor = land.Floor;
        // The side colour lies 0.5 nearer the viewer than the paving, so only a crescent of it
        // shows along the near edge, as the platform's thickness.
        floor.Oval(0, -0.5f, 5.5f, 5.3f, Color.Hex(side));
        floor.Oval(0, 0, 5.5f, 5.3f, Color.Hex(joints));
        floor.Oval(0, 0, 5.3f, 5.1f, Color.Hex(stone));
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the circle. The joints run inwards from 5.2 and
            // thin out towards 2.4, where the inlaid ring covers their ends.
            var way = Quat.Euler(0, 0, 22.5f * i + 11).Rotate(Vec3.Up).XY;
            floor.Streak(Color.Hex(joints), 0.11f, way * 5.2f, way * 2.4f);
        }

        // Rings takes shares of the radius, so 0.13 is divided by it to give both rings the same
        // width: at 3.9 the inner edge is at a share of 0.967, or 3.77.
        foreach (var (radius, color) in (ReadOnlySpan<(float, uint)>)[(3.9f, joints), (2.4f, inlay)])
            floor.Rings(0, 0, radius, radius, 0, (1 - 0.13f / radius, Color.Hex(color)), (1, Color.Hex(color)));
        Landscape.Glint(floor, 0, 0, 1.9f, Color.Hex(joints));
        Landscape.Glint(floor, 0, 0, 0.9f, Color.Hex(inlay));
    }

    /// <summary>One storey of the arena's wall, with its arches.</summary>
    private static void Stands(Landscape land, float height, uint wall, uint arch, float bay, float shift)
    {
        land.Sky.Band((-1, Color.Hex(wall).LerpTo(Color.Hex(arch), 0.3f)), (height, Color.Hex(wall)));
        land.Sky.Band((height - 0.16f, Color.Hex(wall).LerpTo(Color.White, 0.5f)), (height + 0.06f, Color.White));
        // Starts six bays left of the shifted middle, which for a bay of 1.3 and a shift of 0.6 is
        // -7.2.
        for (float x = shift - 6 * bay; x <= 6 * bay; x += bay)
        {
            // An oval and a rectangle of the same half-width make one arch: with a bay of 1.3 both
            // are 0.39 to either side, and the rectangle hangs 2.4 * 0.39 = 0.94 below the oval's
            // centre.
            land.Sky.Oval(x, height - 0.9f, bay * 0.3f, bay * 0.3f, Color.Hex(arch));
            land.Sky.Shape(x, height - 0.9f, bay * 0.3f, Color.Hex(arch), (-1, 0), (1, 0), (1, -2.4f), (-1, -2.4f));
        }
    }
}
