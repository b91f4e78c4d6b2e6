using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Modelling;

/// <summary>
/// The shaders of all models. A unit's stun and fade go by these names, and leave the two effect shaders alone.
/// </summary>
public static class ModelShaders
{
    public static readonly Shader Toon = new("Unit/Toon", Look.Toon);
    public static readonly Shader Gray = new("Unit/Gray", Look.Gray);
    public static readonly Shader Transparent = new("Unit/Transparent", Look.Transparent);
    public static readonly Shader Unlit = new("Unlit", Look.Unlit);
    public static readonly Shader Blended = new("Particles/Alpha Blended", Look.Blended);
    public static readonly Shader Additive = new("Particles/Additive", Look.Additive);

    /// <summary>The game's look for a solid model.</summary>
    public static Material Outlined(float width, Sprite? texture = null)
    {
        var material = new Material(Toon) { Color = Color.White, Texture = texture };
        material.SetColor(Material.RimColor, new Color(0.85f, 0.8f, 1, 0.2f));
        material.SetFloat(Material.OutlineWidth, width);
        return material;
    }
}
