namespace Wyrmspin.Util;

/// <summary>
/// The burst of coins when a reward is collected: copies a piece again and again, throws each copy, and at the end of its flight
/// enables a component on it that takes it further. It never destroys the pieces.
/// </summary>
public sealed class ObjectSpreader : Component
{
    /// <summary>A component of the piece, disabled there, whose copy is enabled after the flight.</summary>
    [Authored] public Component? finishEnableOnPrefab;

    /// <summary>The seconds between two pieces.</summary>
    [Authored] public float interval = 0.1f;

    /// <summary>The pieces still to come.</summary>
    [Authored] public int count = 4;

    [Authored] public bool unscaledTime;

    /// <summary>How long each piece flies.</summary>
    [Authored] public float time = 0.8f;

    /// <summary>Pieces are handed over only while this is 0 or less.</summary>
    [Authored] public float delay = 1;

    /// <summary>The flight time at which a piece has slowed to rest; 0 for no friction.</summary>
    [Authored] public float timeFriction;

    [Authored] public Vec3 spreadSpeedRandomRangeMin;
    [Authored] public Vec3 spreadSpeedRandomRangeMax;
    [Authored] public Vec3 spreadAcceleration;
    [Authored] public readonly Signal onDestroy = new();

    private readonly List<SpreadObject> objs = [];
    private float timer;

    /// <summary>The piece. Its copies are put beside it and activated.</summary>
    [Authored] public Entity? Prefab { get; set; }

    public void Init(int count, float time) => (this.count, this.time) = (count, time);

    protected override void OnFrame()
    {
        if (!Prefab.Exists())
        {
            Enabled = false;
            return;
        }

        float elapsed = unscaledTime ? Time.UnscaledDelta : Time.Delta;
        objs.RemoveAll(static piece => !piece.Entity.Exists());
        foreach (var piece in objs)
            Fly(piece, elapsed);
        if (count > 0)
            Spawn(Prefab, elapsed);
    }

    protected override void OnDestroyed() => onDestroy.Raise();

    private void Fly(SpreadObject piece, float elapsed)
    {
        if (piece.Timer >= time)
        {
            if (delay <= 0)
                piece.Finisher?.Enabled = true;
            return;
        }

        piece.Timer += elapsed;
        if (piece.Speed == Vec3.Zero && spreadAcceleration == Vec3.Zero)
            return;

        piece.Entity.LocalPosition += (piece.Speed + spreadAcceleration * elapsed / 2) * elapsed;
        float left = timeFriction == 0 ? 1 : timeFriction - piece.Timer;
        piece.Speed = (piece.StartSpeed + spreadAcceleration * piece.Timer) * MathF.Min(left * left, 1);
    }

    private void Spawn(Entity template, float elapsed)
    {
        timer += elapsed;
        if (timer <= interval)
            return;

        int due = interval > 0 ? (int)(timer / interval) : count;
        timer -= interval * due;
        for (int i = Math.Min(due, count); i > 0; i--, count--)
        {
            var copy = template.Copy(template.Parent);
            copy.SetActive(true);
            var finisher = copy.Components.FirstOrDefault(component => component.GetType() == finishEnableOnPrefab?.GetType());
            var speed = Vector3.Random.Range(spreadSpeedRandomRangeMin, spreadSpeedRandomRangeMax);
            objs.Add(new SpreadObject(speed, copy, finisher));
            copy.SiblingIndex = 0;
        }
    }

    private sealed record SpreadObject(Vec3 StartSpeed, Entity Entity, Component? Finisher)
    {
        public Vec3 Speed { get; set; } = StartSpeed;

        public float Timer { get; set; }
    }
}
