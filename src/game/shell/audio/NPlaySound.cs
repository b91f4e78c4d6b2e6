using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Shell;

/// <summary>Plays a clip when the control on its object is used, when its object appears, or when a binding asks.</summary>
public sealed class NPlaySound : Component
{
    /// <summary>Counts only for a list of two or more clips.</summary>
    [Authored] public float m_PlayChance = 1;

    /// <summary>Left empty, a click plays the game's ordinary click sound.</summary>
    [Authored] public List<AudioClip?> audioClipRandom = [];

    [Authored] public Trigger trigger;
    [Authored] public float m_DelayTime;

    /// <summary>Plays on a click even while this component or the control is disabled.</summary>
    [Authored] public bool m_CompulsionPlay;

    /// <summary>Off, the last sound stops when this component is destroyed.</summary>
    [Authored] public bool m_AutoDestroy = true;

    [Authored] public float pitch = 1;

    private AudioSource? m_PlayAudio;

    public enum Trigger
    {
        OnClick = 0,
        Enable = 1,
        Custom = 2,
    }

    public bool canPlay => Enabled && Entity.Get<Button>()?.Enabled != false && Entity.Get<Toggle>()?.Enabled != false;

    public void PlaySound() => PlaySound(ChooseClip(), Vec3.Zero, pitch);

    public void PlaySound(AudioClip? clip, Vec3 position, float pitch)
    {
        if (NAudioManager.sm_Instance.Exists())
            m_PlayAudio = NAudioManager.sm_Instance.Play(clip, position, pitch, Entity.Name);
    }

    public IEnumerator PlayCo(float waitTime)
    {
        for (float waited = Time.Delta; waitTime > 0 && waited < waitTime; waited += Time.Delta)
            yield return Wait.EndOfFrame;

        PlaySound();
        yield return null;
    }

    protected override void OnEnabled()
    {
        if (trigger == Trigger.Enable)
            StartRoutine(PlayCo(m_DelayTime));
    }

    protected override void OnFirstStep()
    {
        if (trigger != Trigger.OnClick)
            return;

        foreach (var control in Entity.GetAll<Control>().Where(control => control.Enabled))
        {
            var used = (control as Button)?.Clicked ?? (control as Toggle)?.Changed ?? (Signal?)(control as Dropdown)?.Changed;
            used?.Listen(OnClick);
        }
    }

    protected override void OnDestroyed()
    {
        if (!m_AutoDestroy)
            m_PlayAudio.IfExists()?.Entity.Destroy();
    }

    private void OnClick()
    {
        if (!m_CompulsionPlay && (!canPlay || trigger != Trigger.OnClick))
            return;

        if (audioClipRandom is [] or [null] && NConstants.sm_Instance.IfExists()?.m_BaseClickAudio is { } click)
            audioClipRandom = [click];
        PlaySound();
    }

    private AudioClip? ChooseClip() => audioClipRandom switch
    {
        [] => null,
        [var only] => only,
        _ => Rng.Value > m_PlayChance ? null : audioClipRandom[Rng.Range(0, audioClipRandom.Count)],
    };
}
