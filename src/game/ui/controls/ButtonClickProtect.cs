namespace Wyrmspin.UI;

/// <summary>Stops repeated taps on the button beside it. Bind the actions to <see cref="OnClick"/>, not to the button.</summary>
public sealed class ButtonClickProtect : Component
{
    /// <summary>None for the button on its own entity.</summary>
    [Authored] public Button? m_button;

    /// <summary>Off counts in game time.</summary>
    [Authored] public bool m_useRealTime = true;

    private double m_nextEnableTime;

    /// <summary>For how many seconds an accepted click blocks the next.</summary>
    [Authored] public float DelayTime { get; set; } = 1;

    [Authored] public Signal OnClick { get; set; } = new();

    /// <summary>Raised for a click that came too soon.</summary>
    [Authored] public Signal OnClickFailed { get; set; } = new();

    public void SetEnable(bool isEnable) => Enabled = isEnable;

    public void CallClickEvent()
    {
        if (!IsRunning)
            return;

        double now = m_useRealTime ? Time.RealSinceStart : Time.Scaled;
        if (now < m_nextEnableTime)
        {
            OnClickFailed.Raise();
            return;
        }

        m_nextEnableTime = now + DelayTime;
        if (m_button is { CanBeUsed: true })
            OnClick.Raise();
    }

    protected override void OnCreated() => (m_button ??= Entity.Get<Button>())?.Clicked.Listen(CallClickEvent);
}
