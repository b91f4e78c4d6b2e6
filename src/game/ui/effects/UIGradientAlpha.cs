/*
 * Turns four edge opacities into the factor that the base class multiplies into each vertex, with
 * white leaving the colour itself unchanged.
 */
namespace Wyrmspin.UI;

/// <summary>Fades a graphic from edge to edge.</summary>
public sealed class UIGradientAlpha : UIGradient
{
    [Authored] public float alphaTop { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;
    [Authored] public float alphaBottom { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;
    [Authored] public float alphaLeft { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;
    [Authored] public float alphaRight { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>
    /// The directions multiply: alphaTop 0.5 and alphaLeft 0.5 leave 0.25 in the top left corner.
    /// </summary>
    protected override Color FactorAt(float across, float up) =>
        Color.White with { A = Maths.Lerp(alphaBottom, alphaTop, up) * Maths.Lerp(alphaLeft, alphaRight, across) };
}
