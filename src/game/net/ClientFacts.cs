/*
 * Works out the platform, package, language and time zone anew at each read.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Net;

public enum OSType
{
    Etc = 0,
    Android = 1,
    Ios = 2,
    Windows = 3,
}

/// <summary>What the login's requests tell the server about this device.</summary>
internal static class ClientFacts
{
    public static OSType OS => Device.Platform switch
    {
        DevicePlatform.Android => OSType.Android,
        DevicePlatform.IOS => OSType.Ios,
        _ => OSType.Etc,
    };

    /// <summary>
    /// Follows OS, so a platform other than Android and iOS sends an empty name.
    /// </summary>
    public static string Package => OS == OSType.Etc ? "" : Device.PackageId;

    public static string Language => SettingManager.Language.ToString();

    /// <summary>
    /// In seconds, without daylight saving: UTC+1 gives 3600 in summer too.
    /// </summary>
    public static int UtcOffset => (int)Time.Zone.BaseUtcOffset.TotalSeconds;
}
