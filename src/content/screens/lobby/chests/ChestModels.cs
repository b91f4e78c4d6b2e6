/*
 * Models the four treasure chests in code. Register offers each Look as a resource template, while
 * AddPlain builds the wooden one straight into another template. Build carves box and lid as two
 * separate meshes, so that ChestLid can turn the lid alone. Box, Treasure, Lid and Clasp add
 * solids to the chisel they are given, and the look's Rank decides which ornaments they add. At,
 * Turned and Scaled give back a placed chisel and leave the one they are called on as it was, so
 * each position is counted from the part's own origin.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.Util;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// The chests that the chest table names. Each faces +z, stands on the origin and has a <see cref="ChestLid"/>.
/// </summary>
public static class ChestModels
{
    private const string Folder = "shape/chest/";
    private const float Width = 1.5f, Depth = 1, BoxHeight = 0.72f, LidHeight = 0.5f;
    /// <summary>
    /// From the middle of one metal band to the other, so they sit at 0.48 on either side. Box and
    /// Lid share it to keep their bands in line.
    /// </summary>
    private const float BandsApart = 0.96f;
    private const float Tolerance = 0.004f;
    private const float OutlineWidth = 0.024f;

    private static readonly Coat Gold = Metal(0xf09a1c, 0xffe463);
    private static readonly Coat Ivory = Metal(0xe6cfa6, 0xfffaf0);
    private static readonly Coat Hollow = new Coat(Color.Hex(0x3a1f3c), Color.Hex(0x3a1f3c)) { Outline = 0 };
    /// <summary>
    /// Only the right half is listed, starting and ending at x = 0, where the mirrored half joins
    /// it.
    /// </summary>
    private static readonly Contour Shield = Contour.Mirrored(0, "0,0.17 0.08,0.2 0.17,0.15 0.2,-0.12 0,-0.25");
    private static readonly Contour Wing =
        Contour.Of(0.2f, 0.2f, "0,0 0,0.5 0.62,0.66 0.46,0.46 0.58,0.26 0.36,0.26 0.4,0.02 0.2,0.1");

    /// <summary>
    /// Must stay below Gold: static fields are set in the order of the text, and a look made
    /// earlier would copy a coat that isn't there yet.
    /// </summary>
    private static readonly Look[] All =
    [
        new("wood", Rank: 0, Wall: Matt(0xa3622f, 0xd9964f), Trim: Metal(0x6f6f92, 0xb9bdd8), Jewel: Gold),
        new("silver", Rank: 1, Wall: Matt(0x3f68c4, 0x6fa8f2), Trim: Metal(0xa3b2d8, 0xffffff), Jewel: Gem(0x19b7d8, 0xc8fbff)),
        new("gold", Rank: 2, Wall: Matt(0xb82a40, 0xf2604f), Trim: Gold, Jewel: Gem(0x1fae5a, 0xb9ffa0)),
        new("epic", Rank: 3, Wall: Matt(0x5d35b8, 0xa56cf5), Trim: Gold, Jewel: Gem(0xe83a9a, 0xffc4ee)),
    ];

    internal static void Register()
    {
        // The loop has a fresh variable for each round, so each template keeps its own look. The
        // name is part of the resource path and must match what the chest table asks for.
        foreach (var look in All)
            Resources.AddTemplate(Loader.ResourcePath(Folder + look.Name), () => Build(new Entity(look.Name), look));
    }

    /// <summary>The humblest chest, as a part of a template.</summary>
    internal static Entity AddPlain(Entity parent) => Build(parent.AddChild("Chest"), All[0]);

    private static Entity Build(Entity chest, Look look)
    {
        chest.Add(new SyncTransform { postionFrom = SyncTransform.SyncOption.Local, postionTo = SyncTransform.SyncOption.Local });
        Carve(chest.AddChild("Box"), at => Box(at, look));
        var lid = chest.AddChild("Lid");
        // The hinge runs along the upper back edge, at (0, 0.72, -0.5).
        lid.LocalPosition = new Vec3(0, BoxHeight, -Depth / 2);
        lid.Add<ChestLid>();
        // Moves the shape forward again by the half depth that the hinge took it back, so the
        // closed lid sits squarely over the box yet turns about its back edge.
        Carve(lid, at => Lid(at.At(0, 0, Depth / 2), look));
        // Runs last, because it reaches just the parts that exist by now; one added later would
        // keep another layer.
        chest.Tree(includeInactive: true).ForEach(part => part.Layer = ModelView.StageLayer);
        return chest;
    }

    private static void Carve(Entity part, Action<Chisel> shape)
    {
        var sculpt = new Sculpt(Tolerance);
        shape(new Chisel(sculpt));
        part.Add(new MeshRenderer { Mesh = sculpt.ToMesh(), SharedMaterial = ModelShaders.Outlined(OutlineWidth) });
    }

    private static void Box(Chisel at, Look look)
    {
        // The wooden wall is three planks of 0.2, at 0.04, 0.24 and 0.44; the others are one block
        // of 0.6. Both end at 0.64, behind the rim.
        int planks = look.Rank == 0 ? 3 : 1;
        for (int plank = 0; plank < planks; plank++)
            at.At(0, 0.04f + plank * 0.2f, 0).Block(look.Wall, Width - 0.06f, 0.6f / planks, Depth - 0.06f, 0.05f);

        at.At(0, BoxHeight - 0.14f, 0).Block(look.Trim, Width + 0.06f, 0.14f, Depth + 0.06f, 0.04f);
        // The box is solid. This dark slab reaches from 0.69 to 0.73, a hair above the rim at
        // 0.72, and so passes for the opening.
        at.At(0, BoxHeight - 0.03f, 0).Block(Hollow, Width - 0.14f, 0.04f, Depth - 0.14f, 0.015f);
        if (look.Rank > 0)
            at.Block(look.Trim, Width + 0.04f, 0.13f, Depth + 0.04f, 0.04f);

        // The body is written for the side at +x and runs once for each side.
        foreach (var side in at.Sides)
        {
            var band = side.At(BandsApart / 2, 0, 0);
            band.Block(look.Trim, 0.2f, BoxHeight - 0.08f, Depth + 0.02f, 0.03f);
            foreach (float y in (ReadOnlySpan<float>)[0.22f, 0.44f])
                band.At(0, y, Depth / 2).Ball(look.Trim with { Outline = 0.5f }, 0.042f);

            side.At(Width / 2, 0.36f, 0).Turned(0, 0, 78).Ring(look.Trim, 0.15f, 0.035f);
            if (look.Rank >= 2)
                side.At(Width / 2 - 0.06f, 0.07f, Depth / 2 - 0.04f).Ball(look.Trim, 0.14f);
            if (look.Rank == 3)
                side.At(Width / 2 - 0.02f, 0.36f, -0.25f).Scaled(1.05f).Plate(Gem(0xb23ac8, 0xff9ad8), Wing, 0.03f);
        }

        Treasure(at.At(0, BoxHeight, 0), look);
    }

    // Low enough to lie inside the closed lid.
    private static void Treasure(Chisel at, Look look)
    {
        var coin = Gold with { Glow = 0.6f, Outline = 0.45f };
        // The heap's half widths of 0.64 and 0.38 keep it within the dark slab, which has 0.68 and
        // 0.43.
        at.Scaled(0.64f, 0.17f, 0.38f).Ball(coin, 1);
        for (int i = 0; i < 16; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep neighbouring coins apart
            // without a random number, so the chest looks the same each time. The square root
            // spreads them evenly over the area: reach goes from 0.18 for the first to 0.98 for
            // the last, and the height sinks from 0.176 to 0.064 along the heap's slope.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            float reach = MathF.Sqrt((i + 0.5f) / 16);
            at.At(sin * reach * 0.54f, 0.18f - reach * reach * 0.12f, cos * reach * 0.29f)
                .Turned(25 + i % 3 * 14, i * 23 % 80 - 40, 0)
                .Lathe(coin, (0, 0), (0.095f, 0), (0.095f, 0.03f), (0, 0.03f));
        }

        // As many jewels as the rank: none in wood, three in epic, at x = 0.3, -0.02 and -0.34.
        for (int i = 0; i < look.Rank; i++)
            at.At(0.3f - i * 0.32f, 0.1f, 0.1f - i % 2 * 0.12f).Turned(15, 0, i * 20 - 20).Crystal(look.Jewel, 0.09f, 0.24f);
    }

    /// <summary>
    /// Drawn with y = 0 at the hinge's height and z = 0 over the middle of the box; Build has
    /// already shifted the chisel.
    /// </summary>
    private static void Lid(Chisel at, Look look)
    {
        at.At(0, 0.04f, 0).Block(look.Wall, Width - 0.04f, LidHeight - 0.04f, Depth - 0.02f, 0.05f, arch: 0.4f);
        at.Block(look.Trim, Width + 0.08f, 0.13f, Depth + 0.08f, 0.04f);
        // The lining hangs 0.01 below the rim, so that the open lid shows it instead of the rim's
        // solid underside.
        at.At(0, -0.01f, 0).Block(look.Wall with { Outline = 0.4f, Glow = 0.3f }, Width - 0.16f, 0.04f, Depth - 0.16f, 0.015f);
        foreach (var side in at.Sides)
        {
            // Its top at 0.545 stands out above the wall's at 0.5; with equal heights the two
            // surfaces would flicker through each other.
            side.At(BandsApart / 2, 0.04f, 0).Block(look.Trim, 0.21f, LidHeight + 0.005f, Depth + 0.07f, 0.03f, arch: 0.44f);
            // Horns: the last number of each point is the thickness, which shrinks from 0.14 to
            // nothing at the tip.
            if (look.Rank == 3)
                side.Tube(Ivory, (0.62f, 0.3f, 0.05f, 0.14f), (0.88f, 0.52f, 0.05f, 0.105f), (0.82f, 0.95f, 0, 0));
        }

        if (look.Rank >= 2)
        {
            // A crown of three crystals: the outer two lean 16 degrees away from the taller middle
            // one.
            foreach (int point in (ReadOnlySpan<int>)[-1, 0, 1])
            {
                at.At(point * 0.19f, LidHeight - 0.04f, 0.1f).Turned(0, 0, point * -16)
                    .Crystal(look.Rank == 3 ? Gem(0x3ac8f0, 0xe8ffff) : look.Trim, 0.1f, point == 0 ? 0.36f : 0.24f);
            }
        }

        // Belongs to the lid's mesh and swings up with it. It grows by a tenth per rank, to 1.3
        // times for epic.
        Clasp(at.At(0, 0.02f, Depth / 2 + 0.09f).Scaled(1 + look.Rank * 0.1f), look);
    }

    /// <summary>
    /// Wood gets a shield in its jewel's coat with a dark keyhole, a round hole over a slot. As
    /// Treasure lays no jewel for rank 0, this is where that coat shows. Higher ranks get a trim
    /// shield with the jewel set in it.
    /// </summary>
    private static void Clasp(Chisel at, Look look)
    {
        at.Plate(look.Rank == 0 ? look.Jewel : look.Trim, Shield, 0.05f);
        if (look.Rank > 0)
        {
            at.At(0, -0.01f, 0.04f).Scaled(1, 1.25f, 0.7f).Ball(look.Jewel with { Outline = 0.6f }, 0.09f);
            return;
        }

        at.At(0, 0.02f, 0.045f).Scaled(1, 1, 0.3f).Ball(Hollow, 0.05f);
        at.At(0, -0.12f, 0.04f).Block(Hollow, 0.045f, 0.13f, 0.03f, 0.012f);
    }

    private static Coat Matt(uint low, uint high) => new(Color.Hex(low), Color.Hex(high));

    private static Coat Metal(uint low, uint high) => Matt(low, high) with { Gloss = 0.8f, Glow = 0.15f };

    private static Coat Gem(uint low, uint high) => Matt(low, high) with { Gloss = 1, Glow = 0.55f };

    /// <param name="Rank">From 0 to 3; each adds ornaments.</param>
    private sealed record Look(string Name, int Rank, Coat Wall, Coat Trim, Coat Jewel);
}
