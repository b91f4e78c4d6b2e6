/*
 * Creates the shaders and materials for units and screen effects, and hands them to the game's
 * constants through Fill. Some shaders are borrowed from ModelShaders, while the rest are new
 * objects over an existing Look.
 */
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Effects;

internal static class UnitShaders
{
    /// <summary>
    /// Kept in a field so that other code can refer to the same shader object that the constants
    /// hold.
    /// </summary>
    public static readonly Shader RadialBlur = new("Screen/Radial Blur", Look.RadialBlur);

    /// <summary>Gives the constants the shaders and materials between which a unit's looks are switched.</summary>
    public static void Fill(NConstants constants)
    {
        constants.InGame_HighRimSpec = ModelShaders.Toon;
        constants.InGame_HighRimSpecCut = new Shader("Unit/Toon Cut", Look.Toon);
        constants.InGame_HighTrRimSpecShader = ModelShaders.Transparent;
        // The plain shaders and the cut ones reuse the Looks of their counterparts, so they differ
        // in name and identity but not in Look.
        constants.InGame_RimSpec = new Shader("Unit/Plain", Look.Toon);
        constants.InGame_RimSpecCut = new Shader("Unit/Plain Cut", Look.Toon);
        constants.InGame_TrRimSpecShader = new Shader("Unit/Plain Transparent", Look.Transparent);
        constants.InGame_HighGrayRimSpec = ModelShaders.Gray;
        constants.InGame_HighGrayRimSpecCut = new Shader("Unit/Gray Cut", Look.Gray);
        constants.InGame_HighGrayTrRimSpecShader = new Shader("Unit/Gray Transparent", Look.Gray);
        constants.InGame_RadialBlur = RadialBlur;
        constants.BloomMaterial = new Material(new Shader("Screen/Bloom", Look.Bloom));

        // The shader is replaced after Outlined has made the material, and the dissolve starts at
        // 0.
        constants.FadeMaterial = ModelShaders.Outlined(width: 0.03f);
        constants.FadeMaterial.Shader = ModelShaders.Transparent;
        constants.FadeMaterial.SetFloat(Material.Dissolved, 0);
    }
}
