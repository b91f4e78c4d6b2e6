/*
 * Makes a picture for each campaign world: a sky with clouds and, before it, a model of a floating
 * island. Register files one builder per entry of the table under a resource path, and Build runs
 * when such a template is made. Island sculpts the turf and rock that all worlds share, then calls
 * the entry's own Furnish method to set trees, ice or lava on top. All of it goes into one sculpt,
 * so an island is a single mesh with one material and one animator.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Grounds;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The pictures of the campaign's worlds: each an island that drifts in its own sky.</summary>
public static class WorldTiles
{
    /// <summary>The height of a tile, which is as wide as the screen.</summary>
    internal const float Height = 300;

    private const string Folder = "canvas/world/";
    private const float Radius = 4.2f;

    /// <summary>
    /// The name is also the last part of the resource path, as in canvas/world/emberwood, so
    /// renaming a world breaks its lookup. Sky colours are given top first, turf and rock colours
    /// low first.
    /// </summary>
    private static readonly World[] All =
    [
        new("emberwood", Sky: (0x4aa8f5, 0xd5f3ff), Turf: (0x3f9e3c, 0x8fdc5a), Rock: (0x6b4030, 0xb07a4a), Emberwood),
        new("tidecall_shore", (0x2a8fe8, 0xa8f5ee), (0xe0b068, 0xffeab0), (0x2a6fc0, 0x4fdce6), TidecallShore),
        new("sunscar_dunes", (0xf0787e, 0xffe2a0), (0xe0954c, 0xffd47e), (0x96462f, 0xe0875a), SunscarDunes),
        new("frostpeak", (0x5f7fe0, 0xd8eeff), (0xb6cdf5, 0xffffff), (0x4a6ac8, 0x8cd2f7), Frostpeak),
        new("cinder_crater", (0x4a1c46, 0xf0783c), (0x4f2c42, 0x8a5464), (0xf0582a, 0x4a2438), CinderCrater),
        new("starfall_spire", (0x1c1450, 0xb072e0), (0x5c48b4, 0xb0a0f0), (0x2a1f6a, 0x5c48b4), StarfallSpire),
    ];

    /// <summary>
    /// Both sines end a loop where they began, so it closes without a jump. The island bobs twice
    /// for each sway: at t = 0.125 it is at its full 0.14 up and has turned 14 × sin 45°, about 9.9
    /// degrees.
    /// </summary>
    private static readonly AnimatorController Drift = AnimatorController.Of(new Clip(9, loops: true)
        .Move("", t => Vec3.Up * 0.14f * MathF.Sin(2 * t * MathF.Tau))
        .Turn("", t => new Vec3(0, 14 * MathF.Sin(t * MathF.Tau), 0)));

    internal static void Register()
    {
        // Each lambda holds on to its own world, and nothing is sculpted until the template is
        // asked for.
        foreach (var world in All)
            Resources.AddTemplate(Loader.ResourcePath(Folder + world.Name), () => Build(world));
    }

    private static Entity Build(World world)
    {
        var tile = new Entity(world.Name).Sized(Screen.Size.X, Height);
        // The sky takes no hits, so swipes over it are left to the pager that the tile lies in.
        Kit.Group(tile, "Sky").Add(new Image { TakesHits = false }).Entity
            .Add(new UIGradientColor { colorTop = Color.Hex(world.Sky.Top), colorBottom = Color.Hex(world.Sky.Low) });
        Kit.Glow(tile, Color.White with { A = 0.35f }, 420);
        // The clouds take the sky's lower colour, moved 55% of the way to white, so they suit a
        // dusky world as well as a bright one.
        Kit.Picture(tile, Sprites.Icon("gui/chests/clouds")).Tinted(Color.Hex(world.Sky.Low).LerpTo(Color.White, 0.55f));

        var view = ModelView.AddTo(tile.AddChild("Model").Sized(400, Height), height: 9.4f, floor: 0.4f);
        // The tilt needs an entity of its own: the animator writes the island's rotation, and
        // would overwrite a slant set there.
        var tilt = view.Stage.AddChild("Tilt");
        tilt.LocalEulerAngles = new Vec3(-9, 0, 0);
        var island = tilt.AddChild("Island");
        island.Add(new MeshRenderer { Mesh = Island(world), SharedMaterial = ModelShaders.Outlined(0.06f) });
        island.Add(new Animator { Controller = Drift, Unscaled = true });
        tilt.Layer = island.Layer = ModelView.StageLayer;
        return tile;
    }

    private static Mesh Island(World world)
    {
        var at = new Chisel(new Sculpt(0.02f));
        // The points are radius and height, from the middle of the underside round the rim to the
        // middle of the top. The slab is 4.05 wide at top and bottom and bulges to 4.3 between.
        // Its top lies at about 0, the height at which Put and Pool set things down.
        at.Lathe(Paint(world.Turf), (0, -0.5f), (Radius - 0.15f, -0.5f), (Radius + 0.1f, -0.25f), (Radius - 0.15f, 0),
            (0, 0.02f));
        // The two colours are swapped because the rock is built upside down: its low end is the
        // one that meets the turf.
        var rock = Paint((world.Rock.High, world.Rock.Low));
        // Starts at -0.4, inside the slab that ends at -0.5, so that no gap shows between turf and
        // rock.
        var under = at.At(0, -0.4f, 0).Turned(180, 0, 0);
        under.Crystal(rock, 2.3f, 3.1f, foot: 1.6f, shoulder: 0.55f, facets: 7);
        // Seven smaller spikes ring the large one, 51 degrees apart, which makes 357 and so nearly
        // a full circle. i * 3 % 4 runs 0, 3, 2, 1, 0, 3, 2 and gives uneven lengths from 1.2 to
        // 1.95 without any chance, so the mesh is the same each time.
        for (int i = 0; i < 7; i++)
            under.Turned(0, i * 51 + 20, 0).At(0, 0, 2.9f)
                .Crystal(rock, 0.8f, 1.2f + i * 3 % 4 * 0.25f, foot: 1.35f, shoulder: 0.55f);

        // Furnish gets the upright chisel, not the turned one, or the trees would hang from the
        // underside.
        world.Furnish(at);
        return at.Sculpt.ToMesh();
    }

    private static void Emberwood(Chisel at)
    {
        Put(at, -0.2f, 1.4f, 1.45f).Tree(0x2f9440, 0x8fe05a);
        Put(at, -2.5f, 0.5f, 0.95f).Tree(0xe0602a, 0xffc04a);
        Put(at, 2.4f, 0.7f, 1.05f).Tree(0x27874a, 0x6fd060);
        Pool(at, 0.7f, -2, 0x3aa6f0, 0x9ae8ff);
        Put(at, -1.7f, -2, 1.5f).Mushroom(0xf2483d);
        Put(at, -2.6f, -1.7f, 1).Mushroom(0xf2483d);
        Put(at, 2.9f, -1.5f, 0.9f).Bush(0x2f9440, 0x8fe05a);
    }

    private static void TidecallShore(Chisel at)
    {
        // Scaling before the pool is placed stretches its offset too: (0.35, -0.9) ends up at
        // about (0.6, -1.5).
        Pool(at.Scaled(1.7f, 1, 1.7f), 0.35f, -0.9f, 0x2aa8e8, 0x7ff0e2);
        Put(at, -2.6f, 0.8f, 1.2f).Palm();
        Put(at, -1.4f, 2.2f, 0.85f).Palm();
        Put(at, 2.2f, 1.6f, 1).Column(0xd9483c, 0xfffaf0, 2.6f).Brazier(0xffb62e, 0xfffbd6);
        Put(at, 3.1f, 0, 1.1f).Rock(0x66789c, 0xbccbe4);
        Put(at, -2.7f, -1.7f, 0.7f).Crystals(0xf0557a, 0xffb9b0, glow: 0);
    }

    private static void SunscarDunes(Chisel at)
    {
        // Four facets make a pyramid, and the turn of 28 degrees keeps it from standing square on
        // the island.
        Put(at, 0.3f, 1.1f, 1).Turned(0, 28, 0)
            .Crystal(Paint((0xe0954c, 0xffe9b0)), 1.3f, 3.8f, foot: 2, shoulder: 0.5f, facets: 4);
        Put(at, -2.9f, -0.3f, 1.2f).Cactus();
        Put(at, 3, -0.4f, 0.9f).Column(0xc98a5a, 0xffe0b0, 2.2f);
        Put(at, 2, -2, 0.8f).Column(0xc98a5a, 0xffe0b0, 1);
        Put(at, -0.7f, -2.5f, 1).Hoard();
    }

    private static void Frostpeak(Chisel at)
    {
        var ice = Paint((0x7f9ae0, 0xffffff));
        Put(at, 0, 1.4f, 1).Crystal(ice, 1.1f, 4.8f, foot: 2.1f, shoulder: 0.6f, facets: 6);
        Put(at, 1.9f, 1.2f, 1).Crystal(ice, 0.8f, 3, foot: 1.9f, shoulder: 0.55f, facets: 5);
        Put(at, -2.8f, 0.2f, 1).Pine();
        Put(at, -1.9f, -1.6f, 0.65f).Pine();
        Put(at, 2.9f, -1.1f, 0.9f).Crystals(0x4aa8f0, 0xe4fbff);
        Pool(at, 0.4f, -2.2f, 0x8cd2f7, 0xe4fbff);
    }

    private static void CinderCrater(Chisel at)
    {
        var volcano = Put(at, 0, 0.9f, 1);
        // The outline climbs from a foot of 2.7 to a rim at height 3, then dips to 2.7 in the
        // middle, which leaves a bowl for the lava.
        volcano.Lathe(Paint((0x3c2438, 0x9a5460)), (2.7f, 0), (1.6f, 1.3f), (1, 3), (0.7f, 3), (0, 2.7f));
        var lava = Paint((0xffd24a, 0xff5a2e)) with { Glow = 1 };
        volcano.At(0, 3, 0).Scaled(1, 0.45f, 1).Ball(lava, 0.85f);
        // Each point is a place and a thickness. The stream starts at the rim and follows the
        // slope outward to the foot, so a change to the cone's outline must be made here as well.
        volcano.Tube(lava, (0.1f, 3, -0.85f, 0.26f), (0.4f, 1.9f, -1.3f, 0.2f), (0, 1, -1.85f, 0.22f), (0.4f, 0.1f, -2.7f, 0.3f));
        // Three puffs of smoke drift up and aside as they grow: the first is at height 3.75 with
        // radius 0.3, the last at 4.35 with 0.52.
        for (int i = 0; i < 3; i++)
            volcano.At(0.2f + i * 0.6f, 3.75f + i * 0.3f, 0).Ball(Paint((0x5a4460, 0xa08ca8)), 0.3f + i * 0.11f);
        Pool(at, 0.5f, -2.4f, 0xff5a2e, 0xffd24a);
        Put(at, -3, -0.7f, 1).Snag();
        Put(at, 3, -0.9f, 0.9f).Crystals(0xe8402a, 0xffd24a, glow: 0.9f);
    }

    private static void StarfallSpire(Chisel at)
    {
        Put(at, 0, 0.8f, 1.3f).Column(0x8072cc, 0xf0eaff, 2.1f).At(0, 0.1f, 0).Scaled(0.85f)
            .Crystals(0xffb62e, 0xfffbd6, glow: 0.9f);
        foreach (var side in at.Sides)
        {
            Put(side, 2.3f, 0.8f, 0.9f).Column(0x8072cc, 0xf0eaff, 1.7f).Scaled(0.7f).Crystals(0x3ab8f0, 0xe0ffff, glow: 0.9f);
            Put(side, 2.6f, -1.7f, 0.8f).Crystals(0xb04ae0, 0xffd0ff, glow: 0.7f);
        }

        Pool(at, 0, -2.1f, 0x3a2c86, 0x8ae0ff);
    }

    /// <summary>
    /// Moves first and scales after, so the size changes the piece but not its place on the island.
    /// </summary>
    private static Chisel Put(Chisel island, float x, float z, float size) => island.At(x, 0, z).Scaled(size);

    /// <summary>
    /// An oval, 1.05 × 1.35 or about 1.42 from middle to edge along x and 1.05 along z. It rises
    /// from the rim to 0.08 in the middle, so the low colour falls on the rim and the high one on
    /// the middle, and it stays clear of the turf's 0.02.
    /// </summary>
    private static void Pool(Chisel island, float x, float z, uint rim, uint middle) => island.At(x, 0, z).Scaled(1.35f, 1, 1)
        .Lathe(Paint((rim, middle)) with { Glow = 0.7f, Outline = 0.5f }, (1.05f, 0), (1, 0.07f), (0, 0.08f));

    private static Coat Paint((uint Low, uint High) colors) => new(Color.Hex(colors.Low), Color.Hex(colors.High));

    private sealed record World(
        string Name, (uint Top, uint Low) Sky, (uint Low, uint High) Turf, (uint Low, uint High) Rock, Action<Chisel> Furnish);
}
