using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Engine;

public enum DevicePlatform
{
    Desktop,
    Android,
    IOS,
}

/// <summary>What the surroundings give a run of the game: a window's program, the scripted player or a test.</summary>
public sealed record Host(InstallFolders Folders)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public DevicePlatform Platform { get; init; }

    public Language Language { get; init; } = Language.English;

    /// <summary>Seeds <see cref="Rng"/>; without one every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Hands a checked address to the system, and calls the second, from any thread, when the system could not open it.
    /// Without it links are only recorded.
    /// </summary>
    public Action<Uri, Action>? OpenLink { get; init; }

    /// <summary>The system's clipboard. Without these two the game keeps one of its own.</summary>
    public Func<string?>? ReadClipboard { get; init; }

    public Action<string>? WriteClipboard { get; init; }
}
