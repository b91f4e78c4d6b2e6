namespace Wyrmspin.Util;

public static class Path
{
    /// <summary>The path without its first folder.</summary>
    public static string GetLastPath(string? path)
    {
        path = (path ?? "").Replace('\\', '/');
        return path[(path.IndexOf('/') + 1)..];
    }
}
