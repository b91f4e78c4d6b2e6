using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Net;

/// <summary>
/// Stands between the player and the game while requests are out or the connection is in trouble, and answers the back key with
/// the quit dialog. Each scene's UI root makes its own.
/// </summary>
public sealed class NetworkingNoticePanel : BasicUIPanel
{
    public const string TemplatePath = "Prefabs/NetworkingNoticePanel";

    private const int FirstDelayString = 4747;
    private const int LastDelayString = 4753;

    [Authored] public Entity Block = null!;
    [Authored] public Entity Wait = null!;
    [Authored] public Entity Message = null!;
    [Authored] public Label noticeText = null!;
    [Authored] public Entity WaitPopup = null!;
    [Authored] public Label waitPopupText = null!;
    [Authored] public Entity ReturnToTitlePpopup = null!;
    [Authored] public Label ReturnToTitlePpopupText = null!;
    [Authored] public Entity UpdatePpopup = null!;
    [Authored] public Label UpdatePpopupText = null!;
    [Authored] public Entity maintainPpopup = null!;
    [Authored] public Label maintainPpopupText = null!;
    [Authored] public BasicUIPanel quitPpopup = null!;

    private Action? onClose;

    public enum StateType
    {
        Non,
        Block,
        Wait,
        Message,
        Popup,
        ReturnToTitle,
        System_Update,
        System_Maintain,

        /// <summary>Never the state: asking for it opens or closes the quit dialog over whatever is shown.</summary>
        System_Quit,
    }

    public static NetworkingNoticePanel? Instance { get; private set; }

    public StateType State { get; private set; }

    private bool ShowsSystemNotice => State is StateType.System_Update or StateType.System_Maintain;

    /// <summary>
    /// Climbs to a higher state or falls to <see cref="StateType.Non"/>; any other change is refused, and nothing leads out of
    /// <see cref="StateType.ReturnToTitle"/>.
    /// </summary>
    /// <param name="textString">The text of the dialog, in the states that have one.</param>
    /// <param name="onClose">What the button of the update or maintenance notice does.</param>
    public void SetState(StateType nextState, string textString, Action? onClose)
    {
        this.onClose = onClose;
        if (nextState == StateType.System_Quit)
            ToggleQuitDialog();
        else if (State != StateType.ReturnToTitle && nextState != State && (nextState > State || nextState == StateType.Non))
            Enter(nextState, textString);
    }

    /// <summary>As the other form, with a text from the string table that may take an error code.</summary>
    public void SetState(StateType state, int stringId = 0, string errorID = "")
    {
        var row = stringId == 0 ? null : CDT_StringManager.Instance.GetInfo(stringId);
        SetState(state, (errorID == "" ? row?.GetString() : row?.GetString1(errorID)) ?? errorID, onClose);
    }

    /// <summary>No request is left. The update and maintenance notices stay, since they wait for the player.</summary>
    public void EndWaiting()
    {
        if (!ShowsSystemNotice)
            SetState(StateType.Non);
    }

    public void OnClickRetry()
    {
        State = StateType.Non;
        SetState(StateType.Message);
        NSession.sm_Instance.SetTimerToIcon();
    }

    /// <summary>The button of the dialog after a fatal error.</summary>
    public void OnClick_ReturnToTitle() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    /// <summary>The button of the update and maintenance notices.</summary>
    public void OnClickReturnToTitle()
    {
        if (!ShowsSystemNotice)
        {
            OnClick_ReturnToTitle();
            return;
        }

        State = StateType.Non;
        onClose?.Invoke();
    }

    public void OnClick_Quit() => NApplication.AppQuit();

    protected override void OnCreated() => Instance = this;

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (BackKey.WasPressed)
            SetState(StateType.System_Quit);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Instance == this)
            Instance = null;
    }

    private void ToggleQuitDialog()
    {
        if (quitPpopup.Entity.ActiveSelf)
            quitPpopup.ClosePanel();
        else
            quitPpopup.Entity.SetActive(true);
    }

    private void Enter(StateType state, string text)
    {
        State = state;
        Block.SetActive(state != StateType.Non);
        Wait.SetActive(state is StateType.Wait or StateType.Message or StateType.Popup);
        Message.SetActive(state == StateType.Message);
        WaitPopup.SetActive(state == StateType.Popup);
        ReturnToTitlePpopup.SetActive(state == StateType.ReturnToTitle);
        if (ShowsSystemNotice)
        {
            UpdatePpopup.SetActive(state == StateType.System_Update);
            maintainPpopup.SetActive(state == StateType.System_Maintain);
        }

        switch (state)
        {
            case StateType.Message: noticeText.Text = DrawDelayText(); break;
            case StateType.ReturnToTitle: ReturnToTitlePpopupText.Text = text; break;
            case StateType.System_Update: UpdatePpopupText.Text = text; break;
            case StateType.System_Maintain: maintainPpopupText.Text = text; break;
        }
    }

    private static string DrawDelayText() =>
        CDT_StringManager.Instance.Require(NUtil.Random(FirstDelayString, LastDelayString + 1)).GetString();
}
