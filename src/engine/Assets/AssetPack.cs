namespace Wyrmspin.Engine.Assets;

/// <summary>Assets that an app store delivers on demand, by file name ("icon.png", "panel.prefab").</summary>
public sealed class AssetPack(IReadOnlyList<(string FileName, EngineObject Content)> files)
{
    /// <summary>The packs that are on the device. A desktop install holds all its content and so has none.</summary>
    public static Dictionary<string, AssetPack> Installed { get; } = [];

    public IEnumerable<string> FileNames => files.Select(file => file.FileName);

    public static AssetPack Open(string name) =>
        Installed.GetValueOrDefault(name) ?? throw new FileNotFoundException($"The asset pack \"{name}\" is not on this device.");

    public T? Load<T>(string name) where T : EngineObject =>
        files.Where(file => Path.GetFileNameWithoutExtension(file.FileName) == name).Select(file => file.Content).OfType<T>()
            .FirstOrDefault();
}
