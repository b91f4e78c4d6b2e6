namespace Wyrmspin.Engine.Animation;

/// <summary>
/// A motion of some seconds. Inside it time runs from 0 to 1. A track names its target, which is sought below the animator's
/// entity; "" is that entity itself. What no track of the current clip writes stays as it is.
/// </summary>
public sealed class Clip(float length, bool loops = false) : Asset
{
    private readonly List<Track> tracks = [];
    private readonly List<Mark> marks = [];

    public float Length => length;
    public bool Loops => loops;
    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>In order of time, and marks of one time in the order in which they were added.</summary>
    public IReadOnlyList<Mark> Marks => marks;

    public Clip Drive(string target, Action<Entity, float> pose)
    {
        tracks.Add(new Track(target, pose));
        return this;
    }

    public Clip Move(string target, Func<float, Vec3> position) =>
        Drive(target, (entity, t) => entity.LocalPosition = position(t));

    public Clip Slide(string target, Func<float, Vec2> position) =>
        Drive(target, (entity, t) => entity.Box.AnchoredPosition = position(t));

    public Clip Turn(string target, Func<float, Vec3> angles) =>
        Drive(target, (entity, t) => entity.LocalEulerAngles = angles(t));

    public Clip Scale(string target, Func<float, float> scale) =>
        Drive(target, (entity, t) => entity.LocalScale = new Vec3(scale(t)));

    /// <summary>Keeps the target active from one time to another, both included, and inactive for the rest of the clip.</summary>
    public Clip Show(string target, float from = 0, float to = 1) =>
        Drive(target, (entity, t) => entity.SetActive(t >= from && t <= to));

    public Clip Hide(string target) => Drive(target, (entity, _) => entity.SetActive(false));

    /// <summary>Calls a method by name on the components of the animator's entity; the argument picks the overload.</summary>
    public Clip Event(float time, string method, object? argument = null) =>
        Add(new Mark(time, animator => animator.Call(method, argument), method, argument));

    /// <summary>Acts on the animator when the time is crossed, to write a parameter or switch its entity off.</summary>
    public Clip At(float time, Action<Animator> action) => Add(new Mark(time, action));

    /// <summary>Poses a tree without an animator, and fires nothing.</summary>
    public void Sample(Entity root, float time)
    {
        foreach (var track in tracks)
        {
            if (track.FindTarget(root) is { } target)
                track.Pose(target, time);
        }
    }

    private Clip Add(Mark mark)
    {
        marks.Insert(marks.FindLastIndex(other => other.Time <= mark.Time) + 1, mark);
        return this;
    }

    public sealed record Track(string Target, Action<Entity, float> Pose)
    {
        public Entity? FindTarget(Entity root) => Target == "" ? root : root.Find(Target);
    }

    public sealed record Mark(float Time, Action<Animator> Fire, string? Method = null, object? Argument = null);
}
