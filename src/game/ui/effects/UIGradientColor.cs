/*
 * Blends four edge colours into the base class's vertex factor; white, the default, changes
 * nothing.
 */
namespace Wyrmspin.UI;

/// <summary>Tints a graphic from edge to edge.</summary>
public sealed class UIGradientColor : UIGradient
{
    [Authored] public Color colorTop { get; set => Change(ref field, value); } = Color.White;
    [Authored] public Color colorBottom { get; set => Change(ref field, value); } = Color.White;
    [Authored] public Color colorLeft { get; set => Change(ref field, value); } = Color.White;
    [Authored] public Color colorRight { get; set => Change(ref field, value); } = Color.White;

    /// <summary>
    /// Multiplied, not averaged: a pure red top and a pure blue right make the top right corner
    /// black.
    /// </summary>
    protected override Color FactorAt(float across, float up) =>
        colorBottom.LerpTo(colorTop, up) * colorLeft.LerpTo(colorRight, across);
}
