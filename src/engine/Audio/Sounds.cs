namespace Wyrmspin.Engine.Audio;

/// <summary>The frame's sound list, for the host's sound device.</summary>
public static class Sounds
{
    private static readonly List<AudioSource> Sources = [];

    public static IReadOnlyList<AudioSource> Playing => Sources;

    /// <summary>Silences the device without touching any volume. Sources play on unheard.</summary>
    public static bool Muted { get; set; }

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    internal static void Advance()
    {
        for (int i = Sources.Count - 1; i >= 0; i--)
            Sources[i].Advance(Time.UnscaledDelta);
    }

    internal static void Reset()
    {
        Sources.Clear();
        Muted = false;
    }
}
