using System.Reflection;
using System.Runtime.InteropServices;
using Wyrmspin.Engine.Routines;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Engine;

/// <summary>What the game may know of the machine that it runs on.</summary>
public static class Device
{
    public const string PackageId = "com.example.wyrmspin";

    private const string IdKey = "Device_Id";

    private static readonly List<Uri> Opened = [];

    public static DevicePlatform Platform => GameLoop.Host.Platform;

    public static Language Language => GameLoop.Host.Language;

    public static InstallFolders Folders => GameLoop.Host.Folders;

    /// <summary>Random, and stable per install.</summary>
    public static string Id
    {
        get
        {
            if (!Settings.Has(IdKey))
                Settings.SetText(IdKey, Guid.NewGuid().ToString("N"));
            return Settings.GetText(IdKey);
        }
    }

    public static string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    public static string SystemDescription => RuntimeInformation.OSDescription;

    /// <summary>A made-up level, for runs that pose as Android.</summary>
    public static int AndroidApiLevel => Platform == DevicePlatform.Android ? 34 : throw new PlatformNotSupportedException();

    public static string AppVersion { get; } = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    /// <summary>The addresses that were opened so far.</summary>
    public static IReadOnlyList<Uri> OpenedLinks => Opened;

    /// <summary>
    /// Opens a web or mail address and refuses all else: addresses come from replies and tables, and a desktop's opener would
    /// also run a file.
    /// </summary>
    /// <param name="whenNotOpened">Runs on a later frame when the system had nothing that could open the address.</param>
    /// <returns>Whether the address went to the system.</returns>
    public static bool OpenLink(string? address, Action<Uri>? whenNotOpened = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("Refused to open a link that is not an http, https or mailto address.");
            return false;
        }

        Opened.Add(link);
        GameLoop.Host.OpenLink?.Invoke(link, () => Later.Run(() => whenNotOpened?.Invoke(link)));
        return true;
    }

    internal static void Reset() => Opened.Clear();
}
