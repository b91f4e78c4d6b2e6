namespace Wyrmspin.Util;

/// <summary>
/// Flies its object to a target, speeding up on the way, and then stays on it. Each activation starts a new flight.
/// </summary>
public sealed class MoveTo : Component
{
    [Authored] public readonly Signal OnDestroyEvent = new();
    [Authored] public readonly Signal OnReachedEvent = new();

    [Authored] public Entity? target;
    [Authored] public bool unscaledTime;
    [Authored] public float time;
    [Authored] public float delay;

    private float timer;
    private bool rechead;
    private Vec3 from;
    private Entity? fromObject;

    public void Init(Entity? target) => this.target = target;

    /// <summary>A flight whose start follows an object too.</summary>
    public void Init(Entity? fromObject, Entity? target) => (this.fromObject, this.target) = (fromObject, target);

    public void ResetMoveTo() => (from, timer, rechead) = (Entity.Position, 0, false);

    protected override void OnEnabled() => ResetMoveTo();

    protected override void OnFrame()
    {
        if (!target.Exists())
            return;

        timer += unscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (!rechead && timer >= time + delay)
        {
            OnReachedEvent.Raise();
            rechead = true;
        }

        if (fromObject.Exists())
            from = fromObject.Position;

        // Testing the end first keeps a flight of no length from dividing zero by zero.
        float way = timer >= time + delay ? 1 : MathF.Pow(2, (timer - delay) / time) - 1;
        Entity.Position = Vector3.Mathf.Lerp(from, target.Position, way);
    }

    protected override void OnDestroyed() => OnDestroyEvent.Raise();
}
