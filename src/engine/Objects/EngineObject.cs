using System.Diagnostics.CodeAnalysis;

namespace Wyrmspin.Engine.Objects;

/// <summary>An entity, component or asset. Its plain fields stay readable after it has been destroyed.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; set; }
}

public static class Liveness
{
    /// <summary>
    /// The one liveness test: false for none and for a destroyed object. Use it in place of a comparison with null.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object while it <see cref="Exists"/>, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}
