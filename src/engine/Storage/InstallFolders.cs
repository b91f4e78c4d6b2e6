namespace Wyrmspin.Engine.Storage;

/// <summary>
/// The folders of one install, without trailing separators. A table download deletes every file directly in
/// <see cref="PersistentData"/> and <see cref="Cache"/>, so all that must last lies beside them.
/// </summary>
public sealed class InstallFolders
{
    /// <summary>Creates the folders that are missing.</summary>
    public InstallFolders(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        foreach (string folder in (string[])[PersistentData, Cache, Logs])
            Directory.CreateDirectory(folder);
    }

    public string Root { get; }
    public string PersistentData => Path.Combine(Root, "data");
    public string Cache => Path.Combine(Root, "cache");
    public string Logs => Path.Combine(Root, "logs");
    public string Server => Path.Combine(Root, "server");
    public string SettingsFile => Path.Combine(Root, "settings.json");
    public string KeyFile => Path.Combine(Root, "settings.key");
}
