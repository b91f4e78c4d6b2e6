using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The banner that scrolls a message of the server until its time is up or the server withdraws it.</summary>
public sealed class EmergencyNotice : BasicUIPanel
{
    [Authored] public Label noticeText = null!;

    /// <summary>The animator's speed for a text of one character; longer ones scroll slower.</summary>
    [Authored] public float speed = 0.1f;

    /// <summary>Empty once the server has withdrawn the notice.</summary>
    public string emergencyToken = "";

    private string nextText = "";
    private DateTime targetTime;

    public static EmergencyNotice? Instance { get; private set; }

    /// <summary>Sets the text and its end, in universal time. A text that is scrolling finishes its pass first.</summary>
    public void Init(string notiString, DateTime targetTime)
    {
        this.targetTime = targetTime;
        if (nextText == "")
            noticeText.Text = notiString;
        nextText = notiString;
    }

    public override void OnNotify_Opened() => ResetSpeed();

    /// <summary>The text has scrolled by once.</summary>
    public void OnAnimEvent()
    {
        if (targetTime < TimerManager.NowServerUTCTime || emergencyToken == "")
        {
            ClosePanel();
        }
        else if (noticeText.Text != nextText)
        {
            noticeText.Text = nextText;
            ResetSpeed();
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Instance == this)
            Instance = null;
    }

    private void ResetSpeed() => PanelAnimator?.Speed = speed / MathF.Pow(Math.Max(noticeText.Text.Length, 1), 0.25f);
}
