namespace Wyrmspin.Server.Wire;

/// <summary>A request or a reply without fields.</summary>
internal sealed record Empty
{
    public static Empty Reply { get; } = new();
}
