using System.Numerics;

namespace Wyrmspin.UI;

/// <summary>A number on its way to a target. A new target during a count starts from the number shown at that moment.</summary>
internal sealed class Count<T> where T : struct, INumber<T>
{
    private T from;
    private bool hasHadTarget;

    public T Target { get; private set; }

    /// <summary>Game seconds since the count began.</summary>
    public float Timer { get; set; }

    /// <summary>Exactly the target at the end: single precision alone is wrong above 16,777,216.</summary>
    public T Shown(float duration) => Timer >= duration || from == Target
        ? Target
        : T.CreateTruncating(Maths.Lerp(float.CreateTruncating(from), float.CreateTruncating(Target), Timer / duration));

    /// <summary>Shows a number without counting to it.</summary>
    public void Hold(T value) => from = Target = value;

    /// <summary>Sets a new target and tells whether a count began. The very first is jumped to.</summary>
    public bool AimAt(T value, float duration, bool jump = false)
    {
        if (value == Target)
            return false;

        jump |= !hasHadTarget;
        (from, Target, hasHadTarget) = (Shown(duration), value, true);
        Timer = jump ? duration : 0;
        return !jump;
    }
}
