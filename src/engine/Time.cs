namespace Wyrmspin.Engine;

/// <summary>The frame clock and the wall clock, both read from the host's <see cref="TimeProvider"/>. All in seconds.</summary>
public static class Time
{
    public const float FixedDelta = (float)FixedStepLength;

    private const double FixedStepLength = 0.02;
    /// <summary>The most game time that one frame covers, however long the wait before it.</summary>
    internal const double LongestFrame = 0.25;

    private static TimeProvider clock = TimeProvider.System;
    private static long start;
    private static double unspent;
    private static float frameScale, frameDelta, frameUnscaledDelta;

    /// <summary>The number of the current frame, from 1.</summary>
    public static long Frame { get; private set; }

    /// <summary>How fast game time runs. A new value applies from the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>Game time since the start.</summary>
    public static double Scaled { get; private set; }

    /// <summary>Real time from the start to the beginning of this frame.</summary>
    public static double Unscaled { get; private set; }

    /// <summary>The game time that this frame, or this fixed step, covers.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    /// <summary>The real time that this frame, or this fixed step, covers.</summary>
    public static float UnscaledDelta => InFixedStep ? FixedDelta / frameScale : frameUnscaledDelta;

    public static bool InFixedStep { get; private set; }

    /// <summary>Real time since the start, read live.</summary>
    public static double RealSinceStart => clock.GetElapsedTime(start).TotalSeconds;

    public static DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo Zone => clock.LocalTimeZone;

    internal static void BeginFrame()
    {
        double now = RealSinceStart;
        double scaled = Math.Min(now - Unscaled, LongestFrame) * Scale;
        (frameScale, frameDelta, frameUnscaledDelta) = (Scale, (float)scaled, (float)(now - Unscaled));
        Frame++;
        Unscaled = now;
        Scaled += scaled;
        unspent += scaled;
    }

    /// <summary>Enters the next fixed step of this frame, or leaves the last one.</summary>
    internal static bool NextFixedStep()
    {
        // The slack keeps rounding from putting off a step that is exactly due.
        InFixedStep = unspent >= FixedStepLength - 1e-9;
        if (InFixedStep)
            unspent -= FixedStepLength;
        return InFixedStep;
    }

    internal static void Reset(TimeProvider source)
    {
        (clock, start) = (source, source.GetTimestamp());
        (Frame, Scale, Scaled, Unscaled, unspent, InFixedStep) = (0, 1, 0, 0, 0, false);
        (frameScale, frameDelta, frameUnscaledDelta) = (1, 0, 0);
    }
}
