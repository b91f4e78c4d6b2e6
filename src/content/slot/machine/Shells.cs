/*
 * Registers two templates for each world: the machine's shell and a half-size icon made from the
 * same shell. Register only stores the builders under their resource paths, so it has to run
 * before those paths are loaded. Shell stacks horns, head, emblem and eyes, and AddEye wires each
 * eye's pictures to a MachineEye.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Slot;

/// <summary>The machine is a dragon's head with the reels in its mouth. Each world has its own hide and horns.</summary>
internal static class Shells
{
    private const float EyeDistance = 130;
    private const float EyeTop = 65;

    /// <summary>
    /// World names the resource paths, the horns and the emblem, while Hide picks the head and the
    /// matching eyelids.
    /// </summary>
    private static readonly (string World, string Hide)[] Worlds =
    [
        ("emberwood", "red"), ("tidecall_shore", "blue"), ("sunscar_dunes", "bronze"),
        ("frostpeak", "platinum"), ("cinder_crater", "obsidian"), ("starfall_spire", "violet"),
    ];

    public static void Register()
    {
        foreach (var (world, hide) in Worlds)
        {
            Resources.AddTemplate(Loader.ResourcePath($"shape/slot/{world}"), () => Shell(world, hide));
            Resources.AddTemplate(Loader.ResourcePath($"canvas/slot/{world}"), () => Icon(world, hide));
        }
    }

    private static Entity Shell(string world, string hide)
    {
        var shell = new Entity(world).Sized(540, 470).AtTop();
        SlotArt.Picture(shell, $"horns_{world}").AtTop();
        SlotArt.Picture(shell, $"head_{hide}").AtTop();
        Kit.Icon(shell, $"world_{world}", 44).AtTop(48);
        foreach (int side in (int[])[-1, 1])
            AddEye(shell.AddChild("Eye").Sized(80, 66).AtTop(EyeTop, side * EyeDistance), hide, side);

        return shell;
    }

    private static void AddEye(Entity eye, string hide, int side)
    {
        var iris = SlotArt.Picture(eye, "iris").Entity;
        // The lid lies over the iris and fills from the top. At 0 the eye is open, and MachineEye
        // closes it by raising the amount.
        var lid = SlotArt.Picture(eye, $"lid_{hide}");
        (lid.Fill, lid.FillAmount) = (ImageFill.FromTop, 0);
        eye.Add(new MachineEye { Iris = iris, Lid = lid, Smile = SlotArt.Picture(eye, "glad").Hidden().Entity, Side = side });
    }

    private static Entity Icon(string world, string hide)
    {
        // MachineEye does nothing unless a MachineShow is above it, so an icon placed elsewhere
        // keeps its eyes still.
        var icon = Shell(world, hide).Centred();
        icon.LocalScale = new Vec3(0.5f);
        return icon;
    }
}
