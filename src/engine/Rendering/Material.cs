using System.Numerics;

namespace Wyrmspin.Engine.Rendering;

/// <summary>A shader with its named values. It has a value once one was set; a missing one reads as white or 0.</summary>
public sealed class Material(Shader shader) : Asset
{
    /// <summary>Multiplies the surface's colour. Channels above 1 brighten it, as a hit flash does.</summary>
    public const string MainColor = "_Color";

    /// <summary>Stands for <see cref="MainColor"/> in the materials of effects.</summary>
    public const string TintColor = "_TintColor";

    /// <summary>The light along the edge of a lit surface; its alpha is the strength.</summary>
    public const string RimColor = "_RimColor";

    /// <summary>The width of a lit surface's outline in the mesh's own units. Without it there is no outline.</summary>
    public const string OutlineWidth = "_Outline";

    /// <summary>From 0 to 1: how much of a see-through surface has dissolved.</summary>
    public const string Dissolved = "_SliceAmount";

    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, RenderTexture> pictures = [];

    public Shader Shader { get; set; } = shader;

    /// <summary>Multiplies the vertex colours.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>The <see cref="MainColor"/>.</summary>
    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    /// <summary>What the surface is multiplied by in the end.</summary>
    public Color Tint => GetColor(MainColor) * GetColor(TintColor) * new Color(1, 1, 1, 1 - GetFloat(Dissolved));

    /// <summary>The <see cref="RimColor"/>, or no light without one.</summary>
    public Color Rim => colors.GetValueOrDefault(RimColor);

    public bool Has(string name) => colors.ContainsKey(name) || floats.ContainsKey(name);

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Four numbers, kept as a colour.</summary>
    public void SetVector(string name, Vector4 value) => colors[name] = new Color(value.X, value.Y, value.Z, value.W);

    /// <summary>A second picture for the pass of an <see cref="ImageEffect"/>. Copies do not take it over.</summary>
    public void SetPicture(string name, RenderTexture picture) => pictures[name] = picture;

    public RenderTexture? GetPicture(string name) => pictures.GetValueOrDefault(name);

    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, Texture = Texture };
        foreach (var (name, value) in colors)
            copy.colors[name] = value;
        foreach (var (name, value) in floats)
            copy.floats[name] = value;
        return copy;
    }
}
