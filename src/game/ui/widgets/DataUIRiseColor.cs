namespace Wyrmspin.UI;

/// <summary>
/// Colours a number by how it compares with the same key of another element, as a stat after a growth against before it:
/// the colour of a gain only where there is one.
/// </summary>
public sealed class DataUIRiseColor : LongWidget<Label>
{
    /// <summary>The element that holds the number before.</summary>
    [Authored] public BaseUIElement baseline = null!;

    [Authored] public Color risen;
    [Authored] public Color unchanged;

    // The baseline is bound before this element in every screen that compares, so its number is already the new one.
    protected override void SetUI(long value) =>
        UIComponent.Color = value > (baseline.GetTextLong(EnumValue)?.Invoke() ?? value) ? risen : unchanged;
}
