namespace Wyrmspin.Engine.Audio;

public enum LoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>A mono sound whose samples (-1..1) are made off the main thread when they are first needed.</summary>
/// <param name="length">In seconds.</param>
/// <param name="render">Fills the silent buffer that it is given.</param>
public sealed class AudioClip(float length, Action<float[]> render) : Asset
{
    public const int SampleRate = 44100;

    private Task<float[]?>? loading;

    public float Length => length;

    public LoadState State => loading switch
    {
        null => LoadState.Unloaded,
        { IsCompleted: false } => LoadState.Loading,
        _ => loading.Result is null ? LoadState.Failed : LoadState.Loaded,
    };

    /// <summary>None until the clip is loaded.</summary>
    public float[]? Samples => loading is { IsCompleted: true } ? loading.Result : null;

    /// <summary>Starts making the samples, unless that has begun.</summary>
    public Task Load() => loading ??= Task.Run(Render);

    private float[]? Render()
    {
        try
        {
            var samples = new float[(int)MathF.Round(length * SampleRate)];
            render(samples);
            return samples;
        }
        catch (Exception error)
        {
            Later.Run(() => Log.Exception(error, this));
            return null;
        }
    }
}
