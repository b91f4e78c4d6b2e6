namespace Wyrmspin.Engine.Rendering;

/// <summary>The ways in which a surface can be drawn.</summary>
public enum Look
{
    /// <summary>Two tones with a rim light and an ink outline.</summary>
    Toon,

    /// <summary><see cref="Toon"/> without its colours.</summary>
    Gray,

    /// <summary><see cref="Toon"/> that fades with the alpha of its colour.</summary>
    Transparent,

    /// <summary>Solid, in its own colours.</summary>
    Unlit,

    /// <summary>In its own colours, laid over what is behind it by its alpha. Both sides show.</summary>
    Blended,

    /// <summary>Light that is added to what is behind it. Both sides show.</summary>
    Additive,

    /// <summary>For an <see cref="ImageEffect"/>: smears the picture outward from its middle.</summary>
    RadialBlur,

    /// <summary>For an <see cref="ImageEffect"/>: pass 1 keeps what is bright, pass 2 blurs and pass 0 adds the result.</summary>
    Bloom,
}

/// <summary>A look under a name. Game code compares and swaps shaders by that name, so several may share one look.</summary>
public sealed class Shader : Asset
{
    public Shader(string name, Look look) => (Name, Look) = (name, look);

    public Look Look { get; }

    public bool IsLit => Look is Look.Toon or Look.Gray or Look.Transparent;

    public bool IsSolid => Look is Look.Toon or Look.Gray or Look.Unlit;
}
