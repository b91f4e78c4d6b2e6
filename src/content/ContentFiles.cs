using System.Text.Json.Nodes;

namespace Wyrmspin.Content;

/// <summary>The content folder that the build puts beside the program.</summary>
public static class ContentFiles
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Adds the configuration, as it is shipped or with a host's changes, which are made when it is first read.
    /// </summary>
    public static void RegisterConfig(Action<JsonNode>? change = null) => Resources.Add("config/config", () =>
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "config.json")))!;
        change?.Invoke(config);
        return new TextAsset(config.ToJsonString());
    });

    internal static void RegisterTables()
    {
        foreach (var (path, file) in Find("xmlData", "*.xml"))
            Resources.Add($"xmlData/{path}", () => new TextAsset(File.ReadAllText(file)));
    }

    /// <summary>
    /// The files at any depth of a sub-folder, each with its asset path: from that folder, without the extension.
    /// </summary>
    internal static IEnumerable<(string Path, string File)> Find(string subFolder, string pattern)
    {
        string root = Path.Combine(Folder, subFolder);
        return Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'), file));
    }
}
