namespace Wyrmspin.UI;

/// <summary>A bar that moves to its value, up to 1, over time.</summary>
public sealed class DataUISliderCounter : DataUISlider
{
    [Authored] public readonly Signal onStart = new();
    [Authored] public readonly Signal onFinish = new();
    [Authored] public float CountUpTime = 1;

    /// <summary>Off makes the bar jump to a higher value.</summary>
    [Authored] public bool countUp = true;

    [Authored] public bool countDown = true;

    /// <summary>Plays the last count again each time it is shown.</summary>
    [Authored] public bool reserOnEnable;

    private readonly Count<float> count = new();

    public bool IsCountState { get; private set; }

    /// <summary>Shows a value without counting.</summary>
    public void SetLastValue(float value) => count.Hold(value);

    protected override void SetUI(float value)
    {
        // A share of nothing (0 / 0) differs even from itself, and would restart the count at every refresh.
        value = float.IsNaN(value) ? 0 : MathF.Min(value, 1);
        if (value == count.Target)
            return;

        float shown = count.Shown(CountUpTime);
        bool moves = value > shown ? countUp : value < shown && countDown;
        IsCountState = count.AimAt(value, CountUpTime, jump: !moves || CountUpTime <= 0);
        if (IsCountState)
            onStart.Raise();
    }

    protected override void OnEnabled()
    {
        if (reserOnEnable)
            count.Timer = 0;
    }

    protected override void OnFixedStep()
    {
        bool counting = count.Timer < CountUpTime;
        if (counting)
            count.Timer += Time.Delta;

        UIComponent.Value = count.Shown(CountUpTime);
        if (!counting || count.Timer < CountUpTime)
            return;

        IsCountState = false;
        onFinish.Raise();
    }
}
