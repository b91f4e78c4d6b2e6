/*
 * Provides the build's settings and the server addresses, which come from two separate sources.
 * Load parses the built-in JSON resource once into a Config, and the Config property calls it on
 * demand, so readers need no set order. LoadExternal fills the static address fields from an XML
 * file on the device and leaves the Config object untouched.
 */
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using System.Xml.Linq;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Shell;

public static class ConfigManager
{
    public const string ResourcePath = "config/config";

    /// <summary>
    /// Becomes true after a complete read, so after a failure the next access tries again and
    /// throws again if the cause remains.
    /// </summary>
    public static bool IsLoad;
    public static string Publisher = "";
    public static string PatchUrl = "";

    /// <summary>Where every request goes. Each login sets it anew.</summary>
    public static string ServerUrl = "";

    public static string StoreUrl = "";
    public static string MaintainceUrl = "";
    public static string NoticeUrl = "";
    public static string CSUrl = "";
    public static string CafeUrl = "";

    private static Config? config;

    /// <summary>
    /// Loads on first use, so it can throw what Load throws. Callers share one object, and a change
    /// to it is seen by all.
    /// </summary>
    public static Config Config
    {
        get
        {
            Load();
            return config!;
        }
    }

    /// <summary>Reads the configuration, once. A missing or malformed one is an error for the caller.</summary>
    public static void Load()
    {
        if (IsLoad)
            return;

        var resource = Resources.Load<TextAsset>(ResourcePath) ?? throw new InvalidDataException("The configuration is missing.");
        config = JsonSerializer.Deserialize(resource.Text, ConfigJson.Default.Config)
            ?? throw new InvalidDataException("The configuration is empty.");
        IsLoad = true;
    }

    /// <summary>Reads server addresses from a loose XML file.</summary>
    public static void LoadExternal()
    {
        // On a desktop the file lies beside the data folder, not in it: for "/home/data" the path
        // becomes "/home/data/../resources/config/config.xml".
        string folder = Device.Folders.PersistentData + (Device.Platform == DevicePlatform.Desktop ? "/.." : "");
        try
        {
            // CloseInput makes disposing the reader close the file too, which would otherwise stay
            // open.
            using var reader =
                XmlReader.Create(File.OpenRead($"{folder}/resources/config/config.xml"), new() { CloseInput = true });
            // The document is parsed whole before any field is set, so malformed XML changes no
            // address.
            ReadXml(XDocument.Load(reader));
        }
        catch (Exception error) when (error is XmlException or FileNotFoundException or DirectoryNotFoundException)
        {
            // A missing file or bad XML is logged and the addresses keep their values. Other
            // errors, such as denied access, reach the caller.
            Debug.Log($"Config File {(error is XmlException ? "Exception" : error.GetType().Name)} Fail");
            Debug.Log(error.Message);
        }
    }

    private static void ReadXml(XDocument document)
    {
        // Just the first attribute of each element under the root counts: one with server_url
        // followed by cs_url sets ServerUrl alone. Elements without attributes are skipped.
        foreach (var setting in document.Root!.Elements().Select(node => node.FirstAttribute).OfType<XAttribute>())
        {
            // Names must match exactly, case included; unknown ones are ignored, and a later
            // duplicate replaces an earlier value.
            switch (setting.Name.LocalName)
            {
                case "publisher": Publisher = setting.Value; break;
                case "patch_url": PatchUrl = setting.Value; break;
                case "server_url": ServerUrl = setting.Value; break;
                case "android_store_url": StoreUrl = setting.Value; break;
                case "maintenance_url": MaintainceUrl = setting.Value; break;
                case "notice_url": NoticeUrl = setting.Value; break;
                case "cs_url": CSUrl = setting.Value; break;
                case "cafe_url": CafeUrl = setting.Value; break;
            }
        }
    }
}

/// <summary>The configuration's reading, made at build time: by reflection it took some 50 ms of every start.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Config))]
internal sealed partial class ConfigJson : JsonSerializerContext;
