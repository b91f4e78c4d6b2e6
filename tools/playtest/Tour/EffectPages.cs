/*
 * Lays dragons out in a grid under a slanted camera without perspective and starts an effect on
 * each, timed so that all reach their chosen ages at the same moment. Sheet ties the two halves
 * together: Lay builds the page, then Play starts the effects, the oldest first. Play matches
 * cells to dragons by their order under "Dragons", which is the order in which Lay added them.
 * Filtered pages only use Lay, and add a full-screen image effect to its camera.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle.Effects;
using Wyrmspin.Desktop.World;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Every battle effect on a dragon, caught at several ages.</summary>
internal static class EffectPages
{
    /// <summary>
    /// Used twice in Lay, for the camera's tilt and for the distance between rows, which must
    /// agree.
    /// </summary>
    private const float Pitch = 30;
    /// <summary>
    /// Taken off the last wait in Play. No cell may be younger than this, or that wait would turn
    /// negative; the youngest now is 0.1.
    /// </summary>
    private const double PictureDelay = 0.05;

    /// <summary>
    /// This list and the two below are read with the same row number, so entry n of each belongs
    /// together and all three need the same length.
    /// </summary>
    private static readonly string[] Attributes = ["fire", "water", "earth", "wood", "light", "dark"];
    private static readonly string[] Casters = ["wick", "drizzle", "geode", "sprig", "prism", "murk"];
    private static readonly string[] Victims = ["reefhorn", "cinder", "oakhide", "pebble", "grimhorn", "aegis"];

    /// <summary>
    /// There are more buffs than victims, so the victims come round again: "bleed", number 6, lands
    /// on 6 % 6 = 0, "reefhorn".
    /// </summary>
    private static readonly string[] Buffs =
        ["boon", "curse", "guard", "regen", "burn", "poison", "bleed", "stun", "silence", "fear"];

    public static IEnumerable<Stop> All =>
    [
        Sheet("effects-hits", columns: 4, width: 11, Attributes.SelectMany((attribute, row) => (Cell[])
        [
            new(Casters[row], 0.5, Cast), new(Casters[row], 0.2, dragon => Shoot(dragon, attribute)),
            new(Victims[row], 0.1, Spawn($"effect/hit/{attribute}")), new(Victims[row], 0.2, dragon => Land(dragon, attribute)),
        ])),
        Sheet("effects-skills", columns: 4, width: 14, Attributes.SelectMany((attribute, row) =>
            ((double[])[0.1, 0.27, 0.48, 0.72]).Select(age => new Cell(Victims[row], age, Spawn($"effect/skill/{attribute}"))))),
        Sheet("effects-buffs", columns: 4, width: 10,
        [
            .. Buffs.Select((buff, number) => new Cell(Victims[number % Victims.Length], 1.9, Spawn($"effect/buff/{buff}"))),
            .. from path in (string[])[BattleEffects.DeparturePath, "effect/skill/heal", "effect/skill/bless"]
               from age in (double[])[0.25, 0.6]
               select new Cell("cinder", age, Spawn(path)),
        ]),
        Sheet("effects-synergies", columns: 2, width: 14,
            Attributes.Append("mixed").Append("curse").Select(name => new Cell("cinder", 0.6, Spawn($"effect/synergy/{name}")))),
        Filtered("effects-bloom", () => new NMobileBloom { m_BloomMaterial = new Material(new Shader("Bloom", Look.Bloom)) }),
        Filtered("effects-blur", () =>
            new Radialblur2 { shader = new Shader("Blur", Look.RadialBlur), fSampleDist = 1, fSampleStrength = 1 }),
    ];

    /// <summary>
    /// Takes a function and not an effect, so that a new one is made each time the page is built.
    /// Since no Play follows, the age and the action of these cells go unused and the dragons just
    /// stand there.
    /// </summary>
    private static Stop Filtered(string name, Func<ImageEffect> effect) => Stop.Page(name, root =>
    {
        Lay(root, columns: 2, width: 6, [.. Casters.Select(dragon => new Cell(dragon, 0, Cast))]);
        // The camera is made by Lay, so this must come after it.
        root.Find("Camera")!.Add(effect());
        root.Add<CostIgnored>();
    });

    /// <summary>
    /// The cells are listed once for building and once for playing; both must come out in the same
    /// order.
    /// </summary>
    private static Stop Sheet(string name, int columns, float width, IEnumerable<Cell> cells) => Stop.Page(
        name, root => Lay(root, columns, width, [.. cells]), then: player => Play(player, [.. cells]));

    private static void Lay(Entity root, int columns, float width, Cell[] cells)
    {
        var world = root.AddChild("World");
        world.Position = Vec3.Zero;
        // The width is given in world units and the height follows from the window's shape, so the
        // grid fills the window.
        float height = width * Screen.Height / Screen.Width;
        var eye = world.AddChild("Camera");
        eye.Rotation = Quat.Euler(Pitch, 0, 0);
        // Backs away along the line of sight from a point 1.2 above the middle of the grid, which
        // keeps that point in the centre. Without perspective the distance does not change the
        // size.
        eye.Position = Vec3.Up * 1.2f - eye.Forward * 60;
        eye.Add(new Camera { IsOrthographic = true, HalfHeight = height / 2, Background = Color.Hex(0x9cc862) });

        // Rounds up, so that a last row that is not full still counts: 7 cells in 2 columns give
        // (7 + 1) / 2 = 4 rows.
        int rows = (cells.Length + columns - 1) / columns;
        // Seen at a slant, depth on the ground shrinks by the sine of the tilt. At 30 degrees that
        // is a half, so rows that should be 2 apart on the screen stand 4 apart on the ground.
        var step = new Vec2(width / columns, height / rows / MathF.Sin(Pitch * Maths.DegToRad));
        var dragons = world.AddChild("Dragons");
        foreach (var (number, cell) in cells.Index())
        {
            var place = step * new Vec2(number % columns - (columns - 1) / 2f, (rows - 1) / 2f - number / columns);
            Load($"shape/dragon/{cell.Dragon}").Copy(new Vec3(place.X, 0, place.Y), Quat.Euler(0, 125, 0), dragons);
        }
    }

    private static void Play(Player player, Cell[] cells)
    {
        var dragons = Scenes.Find("Dragons")!.Children;
        // How long it still is until the moment that the ages are measured at.
        double left = cells.Max(cell => cell.Age);
        // Ages of 0.72, 0.48, 0.27 and 0.1 start at 0, 0.24, 0.45 and 0.62 seconds, and 0.05 more
        // is waited at the end. Cells of one age start together, without a wait between them.
        foreach (var (cell, dragon) in cells.Zip(dragons).OrderByDescending(pair => pair.First.Age))
        {
            if (left > cell.Age)
                player.Wait(left - cell.Age);
            left = cell.Age;
            cell.Start(dragon);
        }

        player.Wait(left - PictureDelay);
    }

    private static Entity Load(string path) => Loader.LoadAsset<Entity>(path)!;

    /// <summary>
    /// Gives back an action, so the effect is loaded and placed only when Play reaches its cell. It
    /// goes where the dragon stands but not below it, so the children of "Dragons" stay as Lay made
    /// them.
    /// </summary>
    private static Action<Entity> Spawn(string path) => dragon => Load(path).Copy(dragon.Position, Quat.Identity);

    private static void Cast(Entity dragon) => dragon.Get<Animator>()!.SetInt("skill_Idx", 2);

    /// <summary>
    /// Adds the explosion to the plain hit, a little to the left of the dragon and at 0.9 above the
    /// ground.
    /// </summary>
    private static void Land(Entity dragon, string attribute)
    {
        Spawn($"effect/hit/{attribute}")(dragon);
        Load($"effect/explosion/{attribute}").Copy(dragon.Position + new Vec3(-0.5f, 0.9f, 0), Quat.Identity);
    }

    // A real projectile needs a battle around it, so a clip carries this one.
    private static void Shoot(Entity dragon, string attribute)
    {
        // Starts to the left of the cell and flies right through it: at t = 0.2 the shot has gone
        // 2.6 and is 0.7 to the right of the dragon's place.
        var from = dragon.Position + new Vec3(-1.9f, 0.9f, 0);
        // The dragon only marks the place here; hidden, it does not cover the shot.
        dragon.SetActive(false);
        var shot = Load($"effect/projectile/{attribute}").Copy(from, Quat.Look(Vec3.Right));
        // Switched off so that the projectile's own behaviour does not compete with the clip for
        // its position.
        shot.Get<NProjectile>()!.Enabled = false;
        shot.Add(new ClipPlayer { Clip = new Clip(1).Move("", t => from + Vec3.Right * 13 * t) });
    }

    /// <summary>Lets image effects run under a software renderer for as long as its page shows.</summary>
    private sealed class CostIgnored : Component
    {
        protected override void OnEnabled() => Compositor.IgnoresCost = true;

        /// <summary>
        /// The switch is static and would otherwise stay on for the pages after this one.
        /// </summary>
        protected override void OnDisabled() => Compositor.IgnoresCost = false;
    }

    private sealed record Cell(string Dragon, double Age, Action<Entity> Start);
}
