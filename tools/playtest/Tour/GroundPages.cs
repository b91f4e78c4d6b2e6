/*
 * Makes one page for each ground name, with the ground, two dragons and a camera under a single
 * world node that sits at the origin.
 */
using Wyrmspin.Content.Battle.Grounds;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Every ground as a full battle frames it, with a pair of dragons for scale.</summary>
internal static class GroundPages
{
    public static IEnumerable<Stop> All =>
        GroundTemplates.Names.Select(name => Stop.Page($"ground-{name.ToLowerInvariant()}", root => Build(root, name)));

    private static void Build(Entity root, string name)
    {
        var world = root.AddChild("World");
        world.Position = Vec3.Zero;
        Loader.LoadAsset<Entity>(GroundTemplates.Folder + name)!.Copy(world);
        // The side sets both place and turn: -1 stands at x -1.5 turned by 130 degrees, 1 at x 1.5
        // turned by -130, so the pair mirror each other.
        foreach (var (dragon, side) in (ReadOnlySpan<(string, float)>)[("cinder", -1), ("maelstra", 1)])
            Loader.LoadAsset<Entity>($"shape/dragon/{dragon}")!.Copy(
                Vec3.Right * side * 1.5f, Quat.Euler(0, -side * 130, 0), world);

        var eye = world.AddChild("Camera");
        eye.Rotation = Quat.Euler(36, 0, 0);
        // Steps back 24 along the line of sight from a point 1.1 above the origin, which keeps
        // that point in the middle of the picture.
        eye.Position = Vec3.Up * 1.1f - eye.Forward * 24;
        eye.Add(new Camera { FieldOfView = 40, Subject = world });
    }
}
