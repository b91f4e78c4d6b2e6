/*
 * Builds the glow with two small textures that pass the picture back and forth. The bright pass
 * fills B from the source, each blur round goes sideways into A and upright back into B, and the
 * combine pass draws the source with B as the glow. B must therefore hold the result after every
 * round.
 */
using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>A cheap glow: the bright parts of its camera's picture are blurred at a quarter of the size and added back.</summary>
public sealed class NMobileBloom : ImageEffect
{
    /// <summary>
    /// Pass indices, which have to match the order of passes in the material's shader.
    /// </summary>
    private const int CombinePass = 0;
    private const int BrightPass = 1;
    private const int BlurPass = 2;
    private const int Shrink = 4;

    [Authored] public float m_Intensity = 0.7f;
    [Authored] public float m_Threshhold = 0.75f;
    [Authored] public float m_BlurWidth = 1;
    [Authored] public bool m_ExtraBlurry;
    [Authored] public Material? m_BloomMaterial;

    private readonly RenderTexture m_TempRtA = new(Vec2.One);
    private readonly RenderTexture m_TempRtB = new(Vec2.One);

    protected override Shader? NeededShader => m_BloomMaterial?.Shader;

    public override void Render(ICompositor compositor, RenderTexture source, RenderTexture destination)
    {
        var material = m_BloomMaterial!;
        // Whole pixels only: a width of 1919 gives 479.
        m_TempRtA.Resize(Vec2.Truncate(source.Size / Shrink));
        m_TempRtB.Resize(m_TempRtA.Size);
        var pixel = Vec2.One / source.Size;
        // The initial values give 0.7 / 0.25 = 2.8. The threshold has to stay below 1, where the
        // divisor reaches zero.
        material.SetVector("_Parameter", new Vector4(0, 0, m_Threshhold, m_Intensity / (1 - m_Threshhold)));

        var corners = new Vector4(pixel.X, pixel.Y, -pixel.X, pixel.Y) * 1.5f;
        // The two vectors hold four diagonal offsets, each 1.5 source pixels along both axes.
        Sample(source, m_TempRtB, BrightPass, corners, -corners);

        // One pixel of the small textures spans four of the source, so a width of 1 steps by one
        // small pixel.
        var reach = pixel * Shrink * m_BlurWidth;
        Vector4 across = new(reach.X, 0, -reach.X, 0), upright = new(0, reach.Y, 0, -reach.Y);
        for (int round = m_ExtraBlurry ? 2 : 1; round > 0; round--)
        {
            Sample(m_TempRtB, m_TempRtA, BlurPass, across * 1.5f, across * 0.5f);
            Sample(m_TempRtA, m_TempRtB, BlurPass, upright * 1.5f, upright * 0.5f);
        }

        material.SetPicture("_Bloom", m_TempRtB);
        compositor.Draw(source, destination, material, CombinePass);

        void Sample(RenderTexture from, RenderTexture to, int pass, Vector4 offsetsA, Vector4 offsetsB)
        {
            material.SetVector("_OffsetsA", offsetsA);
            material.SetVector("_OffsetsB", offsetsB);
            compositor.Draw(from, to, material, pass);
        }
    }
}
