/*
 * Turns play requests into engine audio objects along two paths. The Play overloads end in
 * PlayOnce, which waits for the clip to load if it must, drops quick repeats and spawns a
 * short-lived object for the sound. PlayMusic and PlayAmb end in PlayLoop, which keeps one object
 * per channel in mAudioSources and reuses it. Both paths finish in Start, whose tag lets
 * StopAudioAll and UpdateAudioVolume find the sources again. Each NAudioTracer enters itself in
 * m_Audios, where CanPlayAudio looks for repeats.
 */
using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Shell;

/// <summary>
/// Plays each one-shot sound on an object of its own that ends itself, and looping music on one object per channel.
/// </summary>
public sealed class NAudioManager : Component
{
    /// <summary>
    /// Start puts these tags on the objects and SourcesOf searches by them, so a source under
    /// another tag is missed by a stop or a volume change.
    /// </summary>
    public const string TagEffect = "Audio-oneshot";
    public const string TagVoice = "Audio-voice";
    public const string TagBgm = "Audio-loop";

    public static NAudioManager? sm_Instance;

    private const float SecondsBeforeRepeat = 0.8f;
    /// <summary>
    /// In unscaled seconds. A clip that is still loading after this is not played.
    /// </summary>
    private const float LongestLoad = 5;

    /// <summary>
    /// Channel number to the object that loops there. An entry can outlast its object, as when
    /// ambience ends with its scene, so reads go through SourceOf, which checks.
    /// </summary>
    private readonly Dictionary<int, Entity> mAudioSources = [];
    /// <summary>
    /// Tracers add themselves on their first step and leave when destroyed, so sounds placed in
    /// templates are listed here too.
    /// </summary>
    private readonly List<NAudioTracer> m_Audios = [];

    public enum AudioKind
    {
        oneshot = 0,
        voice = 1,
        loop = 2,
    }

    /// <summary>
    /// Holds back one-shots, including those whose clip is still loading, because PlayOnce checks
    /// it again after the wait. Looping channels and sounds already playing go on.
    /// </summary>
    public bool SkipSound { get; set; }

    public static string GetTag(AudioKind kind) => ByKind(kind, TagEffect, TagVoice, TagBgm);

    public static float GetVolume(AudioKind kind) =>
        ByKind(kind, SettingManager.VolumeEffect, SettingManager.VolumeVoice, SettingManager.VolumeMusic);

    public static int GetPriority(AudioKind kind) =>
        ByKind(kind, NConstants.SOUND_PRIORITY_EFFECT, NConstants.SOUND_PRIORITY_VOICE, NConstants.SOUND_PRIORITY_MUSIC);

    /// <summary>Plays a sound that goes with its emitter. Gives none when nothing started at once.</summary>
    public AudioSource? Play(AudioClip? clip, Entity emitter, float pitch, string? objName, AudioKind kind = AudioKind.oneshot) =>
        PlayOnce(clip, emitter, Vec3.Zero, pitch, objName, kind);

    /// <summary>Plays a sound that outlasts scene loads. Gives none when nothing started at once.</summary>
    public AudioSource? Play(AudioClip? clip, Vec3 point, float pitch, string? objName, AudioKind kind = AudioKind.oneshot) =>
        PlayOnce(clip, null, point, pitch, objName, kind);

    public AudioSource? Play(AudioClip? clip, Entity emitter, string? objName, AudioKind kind = AudioKind.oneshot) =>
        Play(clip, emitter, 1, objName, kind);

    public AudioSource? Play(AudioClip? clip, Vec3 point, string? objName, AudioKind kind = AudioKind.oneshot) =>
        Play(clip, point, 1, objName, kind);

    /// <summary>
    /// A path without an asset loads as null, for which PlayOnce plays nothing.
    /// </summary>
    public AudioSource? Play(string clip_path, Entity emitter, string? objName, float pitch = 1) =>
        Play(Loader.LoadAsset<AudioClip>(clip_path), emitter, pitch, objName);

    public AudioSource? Play(string clip_path, Vec3 point, string? objName, float pitch = 1) =>
        Play(Loader.LoadAsset<AudioClip>(clip_path), point, pitch, objName);

    /// <summary>
    /// Loops a clip at the stored music volume, whatever <paramref name="volume"/> says, unless the channel holds it already.
    /// </summary>
    public AudioSource? PlayMusic(AudioClip? clip, int channel = 0, float volume = 1, float pitch = 1) =>
        PlayLoop(clip, channel, pitch, survivesLoads: true);

    public AudioSource? PlayMusic(string clip_path, int channel = 0, float volume = 1, float pitch = 1) =>
        PlayMusic(Loader.LoadAsset<AudioClip>(clip_path), channel, volume, pitch);

    /// <summary>Like music, but a channel that it opens ends with the scene.</summary>
    public AudioSource? PlayAmb(AudioClip? clip, int channel, float volume = 1, float pitch = 1) =>
        PlayLoop(clip, channel, pitch, survivesLoads: false);

    public AudioSource? PlayAmb(string clip_path, int channel, float volume = 1, float pitch = 1) =>
        PlayAmb(Loader.LoadAsset<AudioClip>(clip_path), channel, volume, pitch);

    /// <summary>
    /// Needed after a StopMusic that kept the object: the source still holds its clip, so PlayMusic
    /// with the same clip would start nothing.
    /// </summary>
    public void ReplayMusic(int channel) => SourceOf(channel)?.Play();

    public void StopMusic(int channel, bool destory)
    {
        if (SourceOf(channel) is not { } source)
            return;

        source.Stop();
        // Removing the entry along with the object makes the next loop on this channel open a new
        // one. Without destory the object and its clip stay, ready for ReplayMusic.
        if (destory && mAudioSources.Remove(channel))
            source.Entity.Destroy();
    }

    /// <summary>
    /// Stops the sources but leaves their objects, so a stopped channel still counts as holding its
    /// clip.
    /// </summary>
    public void StopAudioAll(AudioKind kind) => SourcesOf(kind).ForEach(source => source.Stop());

    /// <summary>
    /// Start copies the volume into the source once, so sounds already playing follow a changed
    /// setting only through this call.
    /// </summary>
    public void UpdateAudioVolume(AudioKind kind) => SourcesOf(kind).ForEach(source => source.Volume = GetVolume(kind));

    /// <summary>False while a sound of that name has played for less than the given seconds.</summary>
    public bool CanPlayAudio(string clip_name, float fWaitTime) =>
        m_Audios.Find(tracer => tracer.Entity.Name == clip_name) is not { } earlier
            || earlier.m_AudioSource?.Position >= fWaitTime;

    public void PushAudioTracer(NAudioTracer? tracer)
    {
        if (tracer.Exists())
            m_Audios.Add(tracer);
    }

    public void RemoveAudioTracer(NAudioTracer tracer) => m_Audios.Remove(tracer);

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnDestroyed()
    {
        // Tracers destroyed later find no manager and skip their removal, so the list can be
        // cleared here.
        sm_Instance = null;
        m_Audios.Clear();
    }

    private static T ByKind<T>(AudioKind kind, T effect, T voice, T music) => kind switch
    {
        AudioKind.voice => voice,
        AudioKind.loop => music,
        _ => effect,
    };

    /// <summary>
    /// OfType drops the nulls from tagged objects that have no source.
    /// </summary>
    private static List<AudioSource> SourcesOf(AudioKind kind) =>
        [.. Scenes.FindAllTagged(GetTag(kind)).Select(entity => entity.Get<AudioSource>()).OfType<AudioSource>()];

    private static AudioSource Start(AudioSource source, AudioClip clip, float pitch, AudioKind kind)
    {
        // The tag comes from the same kind as priority and volume, so a later UpdateAudioVolume
        // applies the matching setting.
        source.Entity.Tag = GetTag(kind);
        (source.Clip, source.Pitch, source.Priority, source.Volume) = (clip, pitch, GetPriority(kind), GetVolume(kind));
        source.Play();
        return source;
    }

    /// <summary>
    /// None for a channel that was never opened and for one whose object is gone. PlayLoop takes
    /// both as a reason to open a new one.
    /// </summary>
    private AudioSource? SourceOf(int channel) => mAudioSources.GetValueOrDefault(channel).IfExists()?.Get<AudioSource>();

    private AudioSource? PlayOnce(AudioClip? clip, Entity? emitter, Vec3 point, float pitch, string? objName, AudioKind kind)
    {
        // A null emitter means a sound at a point, while an emitter that no longer exists means no
        // sound. The second can happen while the clip loads.
        if (SkipSound || !clip.Exists() || emitter is not null && !emitter.Exists())
            return null;

        if (clip.State != LoadState.Loaded)
        {
            // Runs this whole method again once the clip is there, so every check is made anew.
            // The caller gets null even though the sound may still follow.
            StartRoutine(WhenLoaded(clip, () => PlayOnce(clip, emitter, point, pitch, objName, kind)));
            return null;
        }

        // The name doubles as the key for repeats: a clip "click" without an objName gives
        // "Audio-oneshot:NoName-click". The same clip played under two different objNames may
        // therefore overlap.
        string name = $"Audio-oneshot:{(string.IsNullOrEmpty(objName) ? "NoName" : objName)}-{clip.Name}";
        if (!CanPlayAudio(name, SecondsBeforeRepeat))
            return null;

        var sound = emitter?.AddChild(name) ?? Entity.Spawn(name);
        // With an emitter the point is zero, which puts the sound on its parent. Without one there
        // is no parent, so the point is a place in the world.
        sound.LocalPosition = point;
        sound.SurviveLoads();
        var source = Start(sound.Add<AudioSource>(), clip, pitch, kind);
        // A tenth more than the clip's length, so a clip of 2 seconds gives its object 2.2.
        sound.Add(new NDestory { m_RealTime = true, m_LifeTime = clip.Length * 1.1f });
        sound.Add(new NAudioTracer { m_Kind = kind, m_AudioSource = source });
        return source;
    }

    private static IEnumerator WhenLoaded(AudioClip clip, Action play)
    {
        _ = clip.Load();
        // Unscaled time keeps the limit running while the game's time is slowed or stopped. The
        // loop also ends as soon as loading fails.
        for (float waited = 0; clip.State == LoadState.Loading && waited <= LongestLoad; waited += Time.UnscaledDelta)
            yield return Wait.EndOfFrame;

        // After a failure or a timeout the sound is dropped without a log line.
        if (clip.State == LoadState.Loaded)
            play();
    }

    /// <summary>
    /// Gives none without a clip and also when the channel already holds one of the same name, so
    /// null does not mean silence. survivesLoads counts just when the channel's object is made; a
    /// reused object keeps what it had.
    /// </summary>
    private AudioSource? PlayLoop(AudioClip? clip, int channel, float pitch, bool survivesLoads)
    {
        if (!clip.Exists())
            return null;

        if (SourceOf(channel) is not { } source)
        {
            // Also replaces an entry whose object has ended.
            var holder = mAudioSources[channel] = Entity.Spawn(TagBgm);
            if (survivesLoads)
                holder.SurviveLoads();
            source = holder.Add(new AudioSource { Loop = true });
        }

        // Clips are compared by name, which lets a repeated request leave the music running
        // instead of starting it over. A new source has no clip yet and so goes on to Start.
        return source.Clip?.Name == clip.Name ? null : Start(source, clip, pitch, AudioKind.loop);
    }
}
