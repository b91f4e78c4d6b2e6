namespace Wyrmspin.UI;

/// <summary>A fraction that counts to its value.</summary>
public sealed class DataUIFloatCounterUpText : BaseDataUIBehaviour<Label, float>
{
    [Authored] public string Format = "0.##";
    [Authored] public float CountUpTime = 1;

    /// <summary>Plays the last count again each time it is shown.</summary>
    [Authored] public bool reserOnEnable;

    private readonly Count<float> count = new();

    /// <summary>Shows a number without counting.</summary>
    public void SetLastValue(float value) => count.Hold(value);

    protected override GetValueEvent<float>? AskForGetter() => DataUI.GetTextFloat(EnumValue);

    protected override void SetUI(float value) => count.AimAt(value, CountUpTime);

    protected override void OnEnabled()
    {
        if (reserOnEnable)
            count.Timer = 0;
    }

    protected override void OnFixedStep()
    {
        count.Timer += Time.Delta;
        UIComponent.Text = count.Shown(CountUpTime).ToString(Format);
    }
}
