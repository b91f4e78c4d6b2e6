namespace Wyrmspin.Engine.Audio;

/// <summary>Plays one clip. Its position follows real time, with or without a sound device. Switching it off stops it.</summary>
public sealed class AudioSource : Component
{
    [Authored] public AudioClip? Clip { get; set; }
    [Authored] public bool Loop { get; set; }
    [Authored] public bool PlayWhenEnabled { get; set; }
    [Authored] public float Volume { get; set; } = 1;
    [Authored] public float Pitch { get; set; } = 1;

    /// <summary>When too many sounds play, those with the highest numbers are left out.</summary>
    [Authored] public int Priority { get; set; } = 128;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Position { get; private set; }

    /// <summary>Counts the starts, so that a mixer can tell a restart from playing on.</summary>
    public int Starts { get; private set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        IsPlaying = true;
        Starts++;
        Sounds.Add(this);
    }

    public void Stop()
    {
        (IsPlaying, Position) = (false, 0);
        Sounds.Remove(this);
    }

    protected override void OnEnabled()
    {
        if (PlayWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    internal void Advance(float seconds)
    {
        Position += seconds * Pitch;
        if (Loop && Clip is not null)
            Position %= Clip.Length;
        else if (Clip is null || Position >= Clip.Length)
            Stop();
    }
}
