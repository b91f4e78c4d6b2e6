namespace Wyrmspin.Engine.Rendering;

/// <summary>Shows a mesh at its entity's place to every camera that looks at the entity's layer.</summary>
public class MeshRenderer : MaterialRenderer
{
    private static readonly List<MeshRenderer> Running = [];

    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>
    /// Which picture of the texture's strip the mesh shows, such as a face's expression. See <see cref="Mesh.FrameStep"/>.
    /// </summary>
    [Authored] public int Frame { get; set; }

    /// <summary>A box in the world that holds all that it draws.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Entity.LocalToWorld);

    protected virtual Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>Adds what a camera sees to the list: solid things from near to far, then the others from far to near.</summary>
    internal static void Collect(Camera camera, List<Drawn> list)
    {
        Running.RemoveAll(static renderer => renderer.IsDestroyed);
        var view = camera.View;
        var viewProjection = view * camera.Projection;
        foreach (var renderer in Running)
        {
            if (renderer is not { Mesh: { TriangleCount: > 0 } mesh, SharedMaterial: { } material }
                || !camera.Sees(renderer.Entity))
                continue;

            var bounds = renderer.Bounds;
            if (Frustum.Touches(viewProjection, bounds))
                list.Add(new Drawn(renderer, mesh, material, Vec3.Transform(bounds.Centre, view).Z));
        }

        list.Sort(static (a, b) => SortKey(a).CompareTo(SortKey(b)));

        static (bool, float, long) SortKey(Drawn item) =>
            (!item.Material.Shader.IsSolid, item.Material.Shader.IsSolid ? item.Depth : -item.Depth, item.Renderer.Order);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
