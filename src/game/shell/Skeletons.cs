/*
 * Holds the app's configuration object, reads and writes the player's language in the settings,
 * and loads assets from the resources by path.
 */
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Shell;

// TODO: replace this file with the full configuration, settings and loader.
public sealed class Config
{
    public string xmlDataOption = "";
}

public static class ConfigManager
{
    public static Config Config { get; } = new();
}

public static class SettingManager
{
    public static Language Language
    {
        // Without a stored language the device's own is parsed; a name that Language does not have
        // throws.
        get => Enum.Parse<Language>(Settings.GetText("Language", $"{Device.Language}"));
        set => Settings.SetText("Language", $"{value}");
    }
}

public static class Loader
{
    public static T? LoadAsset<T>(string path) where T : EngineObject => Resources.Load<T>("bundleassets/" + path);

    public static T? TryLoadAsset<T>(string path) where T : EngineObject => LoadAsset<T>(path);
}
