using Wyrmspin.Battle;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Grounds;

/// <summary>The grounds of the campaign's worlds and of the other battles.</summary>
internal static class Grounds
{
    private static readonly string[] Worlds = ["emberwood", "tidecall_shore", "sunscar_dunes", "frostpeak", "cinder_crater", "starfall_spire"];

    public static void Register()
    {
        string[] fixedPaths = [NBattleGameManager.ExpeditionGroundPath, NBattleGameManager.BossGroundPath];
        foreach (string path in Worlds.Select(world => $"shape/village/{world}").Concat(fixedPaths))
            Resources.AddTemplate(Loader.ResourcePath(path), Lawn);
    }

    // TODO: a ground of its own for each, with props and a sky.
    private static Entity Lawn()
    {
        Vec3[] corners = [new(-20, 0, -14), new(-20, 0, 7), new(20, 0, 7), new(20, 0, -14)];
        var mesh = new Mesh([.. corners.Select(corner => new MeshVertex(corner, Vec3.Up, default, Color.Hex(0x7cc35a)))], [0, 1, 2, 0, 2, 3]);
        var lawn = new Entity("Lawn");
        lawn.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(ModelShaders.Unlit) { Color = Color.White } });
        return lawn;
    }
}
