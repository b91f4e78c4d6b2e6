using System.Numerics;

namespace Wyrmspin.Engine.Rendering;

/// <summary>Shows a mesh whose vertices follow bone entities.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>One for each entry of the mesh's <see cref="Mesh.RestPose"/>.</summary>
    [Authored] public Entity[] Bones { get; set; } = [];

    // A pose reaches beyond the mesh at rest, and skinning it only to measure it would cost as much as drawing it.
    protected override Bounds LocalBounds => base.LocalBounds.Grown(base.LocalBounds.Size.Y);

    /// <summary>Writes the mesh's vertices as the bones now hold them, in the space of the renderer's entity.</summary>
    public void Pose(Span<PosedVertex> posed)
    {
        if (Mesh is not { } mesh)
            return;

        // A flattened entity has no space of its own; its vertices then gather in one point and nothing is drawn.
        if (!Matrix4x4.Invert(Entity.LocalToWorld, out var worldToLocal))
            worldToLocal = default;

        Span<Matrix4x4> moves = stackalloc Matrix4x4[Bones.Length];
        for (int i = 0; i < moves.Length; i++)
            moves[i] = mesh.RestPose[i] * Bones[i].LocalToWorld * worldToLocal;

        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            var (first, second, share) = vertex.Bones;
            var move = share == 0 ? moves[first] : Matrix4x4.Lerp(moves[first], moves[second], share);
            posed[i] = new PosedVertex(
                Vec3.Transform(vertex.Position, move), Vec3.TransformNormal(vertex.Normal, move), Vec3.TransformNormal(
                    vertex.Outline, move));
        }
    }
}
