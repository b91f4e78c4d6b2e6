namespace Wyrmspin.Platform;

/// <summary>What plays in place of a rewarded video: a short countdown on a canvas of its own, above everything.</summary>
public sealed class StandInVideo : Component
{
    public const string TemplatePath = "Prefabs/StandInVideo";
    public const float Seconds = 3;

    [Authored] public Label countdown = null!;
    [Authored] public Slider progress = null!;

    private Action<bool>? onEnded;
    private float played;

    /// <param name="ended">Told once whether it ran to its end, also when the scene ends under it.</param>
    public static void Play(Action<bool> ended) =>
        Resources.Load<Entity>(TemplatePath)!.Copy().Get<StandInVideo>()!.onEnded = ended;

    public void Close() => Entity.Destroy();

    protected override void OnCreated() => ShowTime();

    protected override void OnFrame()
    {
        played += Time.UnscaledDelta;
        ShowTime();
        if (played >= Seconds)
            Close();
    }

    protected override void OnDestroyed() => onEnded?.Invoke(played >= Seconds);

    private void ShowTime()
    {
        countdown.Text = $"{Math.Max(1, (int)MathF.Ceiling(Seconds - played))}";
        progress.Value = played / Seconds;
    }
}
