using Wyrmspin.Tables;

namespace Wyrmspin.UI;

public sealed class DataUIStringText : StringWidget<Label>
{
    protected override void SetUI(string? value) => UIComponent.Text = value;
}

public sealed class DataUIIntText : BaseDataUIBehaviour<Label, int>
{
    protected override GetValueEvent<int>? AskForGetter() => DataUI.GetTextInt(EnumValue);

    protected override void SetUI(int value) => UIComponent.Text = $"{value}";
}

/// <summary>A number with its digits grouped by three.</summary>
public class DataUILongText : LongWidget<Label>
{
    protected override void SetUI(long value) => UIComponent.Text = $"{value:#,0}";
}

/// <summary>A number that comes on top of another, such as a first purchase's bonus: "+15,000".</summary>
public sealed class DataUILongGainText : DataUILongText
{
    protected override void SetUI(long value) => UIComponent.Text = $"+{value:#,0}";
}

/// <summary>A number plus a constant, such as the next level, without grouping.</summary>
public sealed class DataUILongAddValueText : DataUILongText
{
    [Authored] public long AddValue;

    protected override void SetUI(long value) => UIComponent.Text = $"{value + AddValue}";
}

/// <summary>Fills one placeholder of a string-bound label.</summary>
public sealed class DataUIDTStringArg : StringWidget<DTStringText>
{
    [Authored] public int argIndex;

    protected override void SetUI(string? value) =>
        UIComponent.SetArgs(argIndex, value ?? throw new InvalidOperationException($"There is no text for {EnumValue}."));
}

/// <summary>Sets the prefix, the main text or the suffix of a string-bound label.</summary>
public sealed class DataUIDTStringText_Fix : StringWidget<DTStringText>
{
    [Authored] public DTStringText.StringOption stringOption = DTStringText.StringOption.MainString;

    protected override void SetUI(string? value)
    {
        switch (stringOption)
        {
            case DTStringText.StringOption.PrefixString: UIComponent.SetPrefix(value); break;
            case DTStringText.StringOption.MainString: UIComponent.SetMainString(value); break;
            case DTStringText.StringOption.SuffixString: UIComponent.SetSufix(value); break;
        }
    }
}
