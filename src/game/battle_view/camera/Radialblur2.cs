/*
 * Draws the picture at half size and then through the blur material to the destination. The rig's
 * radial blur effect enables it and sets both sample values each frame.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>Smears its camera's picture outward from the middle.</summary>
public sealed class Radialblur2 : ImageEffect
{
    [Authored] public float fSampleDist;
    [Authored] public float fSampleStrength;
    [Authored] public Shader? shader;

    private readonly RenderTexture half = new(Vec2.One);
    private Material? material;

    protected override Shader? NeededShader => shader;

    public override void Render(ICompositor compositor, RenderTexture source, RenderTexture destination)
    {
        material ??= new Material(shader!);
        // The shader's properties bear the fields' names, so renaming a field also changes the
        // property it sets.
        material.SetFloat(nameof(fSampleDist), fSampleDist);
        material.SetFloat(nameof(fSampleStrength), fSampleStrength);
        half.Resize(Vec2.Truncate(source.Size / 2));
        compositor.Draw(source, half);
        compositor.Draw(half, destination, material);
    }

    /// <summary>
    /// The next render then builds a new material from the shader set at that time.
    /// </summary>
    protected override void OnDisabled() => material = null;
}
