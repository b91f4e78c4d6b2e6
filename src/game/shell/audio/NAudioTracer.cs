using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Shell;

/// <summary>Makes a live sound known to the <see cref="NAudioManager"/>.</summary>
public sealed class NAudioTracer : Component
{
    [Authored] public NAudioManager.AudioKind m_Kind;
    [Authored] public AudioSource? m_AudioSource;

    /// <summary>For a source placed in a template, which would otherwise ignore the volume setting.</summary>
    [Authored] public bool m_SetVolume;

    protected override void OnFirstStep()
    {
        m_AudioSource = m_AudioSource.IfExists() ?? Entity.Get<AudioSource>();
        if (m_SetVolume && m_AudioSource.Exists())
            (m_AudioSource.Priority, m_AudioSource.Volume) = (NAudioManager.GetPriority(m_Kind), NAudioManager.GetVolume(m_Kind));
        NAudioManager.sm_Instance.IfExists()?.PushAudioTracer(this);
    }

    protected override void OnDestroyed() => NAudioManager.sm_Instance.IfExists()?.RemoveAudioTracer(this);
}
