using Wyrmspin.UI;

namespace Wyrmspin.Content.Slot;

/// <summary>A win in all its digits, which looks like more than "6K" does.</summary>
public sealed class GainText : DataUILongText
{
    protected override void SetUI(long value) => UIComponent.Text = $"+{value:#,0}";
}
