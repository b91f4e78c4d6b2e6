namespace Wyrmspin.Engine.Rendering;

/// <summary>Shows something in a material to every camera that looks at its entity's layer.</summary>
public abstract class MaterialRenderer : Component
{
    [Authored] private Material? material;
    private bool ownsMaterial;

    /// <summary>The material in use. Other renderers may use it too: change values through <see cref="Material"/>.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set => (material, ownsMaterial) = (value, false);
    }

    /// <summary>This renderer's own material, copied from the shared one at the first read.</summary>
    public Material? Material
    {
        get
        {
            if (!ownsMaterial && material is not null)
                (material, ownsMaterial) = (material.Copy(), true);
            return material;
        }
        set => SharedMaterial = value;
    }
}
