using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wyrmspin.Engine.Storage;

/// <summary>
/// The key-value store of this install. Keys are case-sensitive. A frame that changed it starts a save on a worker thread,
/// since a write waits until the disk holds the file and a frame does not wait for the disk; <see cref="Save"/> does.
/// </summary>
public static class Settings
{
    private const double SecondsBetweenRetries = 5;

    private static Dictionary<string, string> values = [];
    private static Vault vault = null!;
    private static string file = "";
    private static bool changed;
    private static double nextTry;

    // The write under way, of the values as a frame left them; the next waits for it, so that the newest lands last.
    private static Task writing = Task.CompletedTask;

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

    /// <summary>Writes pending changes now, and waits for them. A failure is logged, and the changes stay pending.</summary>
    public static void Save()
    {
        Finish();
        if (!changed)
            return;

        try
        {
            SafeFile.Write(file, Contents());
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Failed(error);
        }
    }

    internal static void SaveIfChanged()
    {
        if (!writing.IsCompleted)
            return;
        if (writing.Exception?.InnerException is { } error)
        {
            writing = Task.CompletedTask;
            Failed(error);
        }

        if (!changed || Time.Unscaled < nextTry)
            return;

        writing = WriteAside(file, Contents());
        changed = false;
    }

    // Apart from the frame's own check, whose every call would otherwise make the closure that the write keeps.
    private static Task WriteAside(string to, byte[] contents) => Task.Run(() => SafeFile.Write(to, contents));

    private static byte[] Contents() => JsonSerializer.SerializeToUtf8Bytes(values, SettingsJson.Default.DictionaryStringString);

    /// <summary>Waits for the write under way; its failure leaves the values pending.</summary>
    private static void Finish()
    {
        try
        {
            writing.Wait();
        }
        catch (AggregateException error) when (error.InnerException is { } cause)
        {
            Failed(cause);
        }

        writing = Task.CompletedTask;
    }

    private static void Failed(Exception error)
    {
        changed = true;
        nextTry = Time.Unscaled + SecondsBetweenRetries;
        Log.Error($"The settings could not be saved: {error.Message}");
    }

    internal static void Open(InstallFolders folders)
    {
        Finish();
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
