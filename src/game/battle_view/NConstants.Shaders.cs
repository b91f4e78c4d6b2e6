using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Shell;

// Units compare these shaders by name, so no two may share one.
public sealed partial class NConstants
{
    [Authored] public Shader InGame_HighRimSpec = null!;
    [Authored] public Shader InGame_HighRimSpecCut = null!;
    [Authored] public Shader InGame_HighTrRimSpecShader = null!;
    [Authored] public Shader InGame_RimSpec = null!;
    [Authored] public Shader InGame_RimSpecCut = null!;
    [Authored] public Shader InGame_TrRimSpecShader = null!;
    [Authored] public Shader InGame_HighGrayRimSpec = null!;
    [Authored] public Shader InGame_HighGrayRimSpecCut = null!;
    [Authored] public Shader InGame_HighGrayTrRimSpecShader = null!;
    [Authored] public Shader InGame_RadialBlur = null!;
    [Authored] public Material BloomMaterial = null!;

    /// <summary>What a unit's renderers take while it burns away.</summary>
    [Authored] public Material? FadeMaterial;
}
