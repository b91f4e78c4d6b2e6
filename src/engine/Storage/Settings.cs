using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wyrmspin.Engine.Storage;

/// <summary>
/// The key-value store of this install. Keys are case-sensitive. It saves itself at the end of a frame that changed it.
/// </summary>
public static class Settings
{
    private const double SecondsBetweenRetries = 5;

    private static Dictionary<string, string> values = [];
    private static Vault vault = null!;
    private static string file = "";
    private static bool changed;
    private static double nextTry;

    public static bool Has(string key) => values.ContainsKey(key);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static string GetText(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : fallback;

    /// <summary>Reads a value of <see cref="SetProtected"/>, or a plain one under the same key.</summary>
    public static string GetProtected(string key, string fallback = "") =>
        Has(key) ? vault.Open(values[key]) ?? fallback : fallback;

    public static void SetText(string key, string? value)
    {
        value ??= "";
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a credential encrypted.</summary>
    public static void SetProtected(string key, string? value) => SetText(key, vault.Seal(value ?? ""));

    /// <summary>Writes pending changes now. A failure is logged, and the changes stay pending.</summary>
    public static void Save()
    {
        if (!changed)
            return;

        try
        {
            SafeFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(values, SettingsJson.Default.DictionaryStringString));
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            nextTry = Time.Unscaled + SecondsBetweenRetries;
            Log.Error($"The settings could not be saved: {error.Message}");
        }
    }

    internal static void SaveIfChanged()
    {
        if (Time.Unscaled >= nextTry)
            Save();
    }

    internal static void Open(InstallFolders folders)
    {
        (file, vault, values, changed, nextTry) = (folders.SettingsFile, new Vault(folders.KeyFile), [], false, 0);
        if (!File.Exists(file))
            return;

        var stored = Parse(File.ReadAllBytes(file));
        values = stored?.Where(pair => pair.Value is not null && vault.Open(pair.Value) is not null).ToDictionary() ?? [];
        if (values.Count == stored?.Count)
            return;

        // The game would soon write a new guest key over the unreadable one, and that is the account's only credential.
        SafeFile.SetAside(file);
        changed = true;
    }

    private static Dictionary<string, string>? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, SettingsJson.Default.DictionaryStringString);
        }
        catch (JsonException error)
        {
            Log.Warning($"The settings cannot be read: {error.Message}");
            return null;
        }
    }
}

/// <summary>The settings file's reading and writing, made at build time: by reflection the first read took some 40 ms.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SettingsJson : JsonSerializerContext;
