namespace Wyrmspin.Util;

/// <summary>Switches its object off some game seconds after each activation.</summary>
public sealed class InactiveAfterTime : Component
{
    [Authored] public float time = 1;

    private float timer;

    protected override void OnEnabled() => timer = time;

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer <= 0)
            Entity.SetActive(false);
    }
}
