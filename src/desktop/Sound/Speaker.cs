using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmspin.Engine.Audio;

namespace Wyrmspin.Desktop.Sound;

/// <summary>The sound device. Without one the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private static readonly Mixer Mixer = new();

    // Finding the device can take longer than showing the first frame.
    private readonly Task<bool> opened = Task.Run(Open);

    public void PlayFrame() => Play(Sounds.Muted ? [] : Sounds.Playing);

    public void Silence() => Play([]);

    public void Dispose()
    {
        if (opened is { IsCompleted: true, Result: true })
            Raylib.CloseAudioDevice();
    }

    private static bool Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;

        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    // On a machine without a sound card it would print a page of complaints to the terminal.
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Hush);
        }

        [UnmanagedCallersOnly]
        static void Hush()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames));

    private void Play(IReadOnlyList<AudioSource> sources)
    {
        if (opened is { IsCompleted: true, Result: true })
            Mixer.Follow(sources);
    }
}
