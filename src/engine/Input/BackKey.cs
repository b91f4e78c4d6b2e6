namespace Wyrmspin.Engine.Input;

/// <summary>Escape. A frame may hold no fixed step or several, so a press waits until exactly one has seen it.</summary>
public static class BackKey
{
    private static bool waiting;
    private static bool inThisStep;

    /// <summary>True throughout one fixed step for each press.</summary>
    public static bool WasPressed => inThisStep && Time.InFixedStep;

    internal static void Latch() => waiting = true;

    internal static void BeginFixedStep() => (inThisStep, waiting) = (waiting, false);

    internal static void Reset() => inThisStep = waiting = false;
}
