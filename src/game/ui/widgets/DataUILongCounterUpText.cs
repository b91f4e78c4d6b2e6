namespace Wyrmspin.UI;

/// <summary>A whole number that counts to its value.</summary>
public sealed class DataUILongCounterUpText : DataUILongText
{
    [Authored] public string Format = "#,0";
    [Authored] public float CountUpTime = 1;

    /// <summary>Plays the last count again each time it is shown.</summary>
    [Authored] public bool resetOnEnable;

    private readonly Count<long> count = new();
    private (long Value, string? Text) shown;

    public void SetData(long value) => count.AimAt(value, CountUpTime);

    /// <summary>Shows a number without counting.</summary>
    public void SetLastValue(long value) => count.Hold(value);

    protected override void SetUI(long value) => SetData(value);

    protected override void OnEnabled()
    {
        if (resetOnEnable)
            count.Timer = 0;
    }

    protected override void OnFixedStep()
    {
        count.Timer += Time.Delta;
        long value = count.Shown(CountUpTime);
        if (shown.Text is null || shown.Value != value)
            shown = (value, value.ToString(Format));
        UIComponent.Text = shown.Text;
    }
}
