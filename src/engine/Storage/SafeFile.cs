namespace Wyrmspin.Engine.Storage;

internal static class SafeFile
{
    /// <summary>
    /// Replaces a file in one move, so that a crash leaves the old content or the new. Only the owner can read it.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string draft = path + ".new";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file to a name of its own, where someone may still rescue an account from it.</summary>
    public static void SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}.");
    }
}
