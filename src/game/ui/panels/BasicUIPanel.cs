using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.UI;

/// <summary>
/// A full panel or a popup. Its animator tells it when it has opened and when it has closed; without an animator that knows
/// "closed" it closes at once. Overrides of the fixed step and the destroyed hook call the base.
/// </summary>
public class BasicUIPanel : BaseUI
{
    public const string OpenedParameter = "opened";
    public const string CloseTrigger = "close";
    public const string ClosedParameter = "closed";

    [Authored] public ECloseType CloseType;

    /// <summary>Whether a new copy joins the back-stack.</summary>
    [Authored] public bool UIStack = true;

    [Authored] public AudioClip? m_OpenSound;
    [Authored] public AudioClip? m_CloseSound;
    [Authored] public Animator? PanelAnimator;

    private bool first = true;
    private bool closeNotified;
    private bool awaitsDestruction;

    public enum ECloseType
    {
        Destroy,
        Inactive,
        Disable,
    }

    /// <summary>Stays set when a reused panel is closed.</summary>
    public bool IsOpened { get; protected set; }

    public virtual bool TryMoveBack()
    {
        ClosePanel();
        return true;
    }

    /// <summary>Begins to close; <see cref="OnNotify_Close"/> follows once.</summary>
    public virtual void ClosePanel()
    {
        if (awaitsDestruction)
            return;

        PlayCloseSound();
        if (PanelAnimator.Exists() && PanelAnimator.Parameters.Any(parameter => parameter.Name == ClosedParameter))
            PanelAnimator.SetTrigger(CloseTrigger);
        else
            OnNotify_Close();
    }

    /// <summary>
    /// Ends the panel as <see cref="CloseType"/> says. Overrides run their continuations first and call the base last.
    /// </summary>
    public virtual void OnNotify_Close()
    {
        if (!this.Exists())
            return;

        closeNotified = false;
        switch (CloseType)
        {
            case ECloseType.Destroy:
                awaitsDestruction = true;
                Entity.Destroy();
                break;
            case ECloseType.Inactive: Entity.SetActive(false); break;
            case ECloseType.Disable: Enabled = false; break;
        }
    }

    /// <summary>Runs once in the panel's life, when its opening animation has ended.</summary>
    public virtual void OnNotify_Opened()
    {
    }

    public virtual void PlayCloseSound()
    {
        if (m_CloseSound is not null)
            NAudioManager.sm_Instance?.Play(m_CloseSound, Vec3.Zero, 1, Entity.Name, NAudioManager.AudioKind.oneshot);
    }

    protected override void OnFixedStep()
    {
        // A destroyed panel lives to the frame's end, and the frame may hold further steps.
        if (!PanelAnimator.Exists() || awaitsDestruction)
            return;

        if (first)
        {
            first = false;
            return;
        }

        if (!IsOpened && PanelAnimator.GetBool(OpenedParameter))
        {
            IsOpened = true;
            OnNotify_Opened();
        }

        bool wasClosed = closeNotified;
        closeNotified = PanelAnimator.GetBool(ClosedParameter);
        if (closeNotified && !wasClosed)
            OnNotify_Close();
    }

    protected override void OnDestroyed() => SceneGUIManager.Instance?.OnPanelDestroyed(this);
}
