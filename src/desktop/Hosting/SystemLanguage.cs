/*
 * Finds the player's language by asking the platform for a locale name and mapping that to a
 * Language. Read picks the source by operating system: a Windows call, Core Foundation on macOS,
 * environment variables elsewhere. Each source gives an empty string when it finds nothing, and
 * Parse turns that into English, while a name it does not know becomes Unknown.
 */
using System.Runtime.InteropServices;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>The user's language. The process runs on the invariant culture, so the system is asked directly.</summary>
public static partial class SystemLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    /// <summary>
    /// Room for a name in both native buffers, terminator included: UTF-16 units on Windows, bytes
    /// on macOS.
    /// </summary>
    private const int LongestName = 85;

    // In the order of the enumeration, up to the two Chinese scripts.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    /// <summary>
    /// The order is the precedence. LANGUAGE may hold a list such as "de:en"; Parse also splits at
    /// the colon, so its first entry decides.
    /// </summary>
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static Language Read() =>
        Parse(OperatingSystem.IsWindows() ? OfWindows() : OperatingSystem.IsMacOS() ? OfMac() : OfEnvironment());

    /// <summary>Reads a locale's name, such as "de_AT.UTF-8" or "zh-Hant-HK".</summary>
    public static Language Parse(string locale) => locale.ToLowerInvariant().Split('_', '-', '.', '@', ':') switch
    {
        ["" or "c" or "posix", ..] => Language.English,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        ["nb" or "nn", ..] => Language.Norwegian,
        ["sr" or "hr" or "bs", ..] => Language.SerboCroatian,
        [var code, ..] when Codes.Contains(code) => (Language)Array.IndexOf(Codes, code),
        _ => Language.Unknown,
    };

    /// <summary>
    /// A variable that is set but empty counts as unset, and the next one is tried.
    /// </summary>
    private static string OfEnvironment() =>
        Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";

    private static unsafe string OfWindows()
    {
        char* name = stackalloc char[LongestName];
        // The call gives the length written, or 0 on failure, when the buffer must not be read. A
        // language identifier passes as a locale identifier with the default sort order.
        return LCIDToLocaleName(GetUserDefaultUILanguage(), name, LongestName, 0) > 0 ? new string(name) : "";
    }

    private static unsafe string OfMac()
    {
        const uint Utf8 = 0x08000100;
        sbyte* name = stackalloc sbyte[LongestName];
        nint languages = CFLocaleCopyPreferredLanguages();
        // The count comes first because index 0 of an empty array is out of range. The conversion
        // gives 0 if the name does not fit.
        bool found = CFArrayGetCount(languages) > 0
            && CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, LongestName, Utf8) != 0;
        // A Core Foundation "Copy" function hands over ownership, so the array is released here.
        // Its string is only borrowed, and must be copied out before this.
        CFRelease(languages);
        return found ? new string(name) : "";
    }

    [LibraryImport("kernel32")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial byte CFStringGetCString(nint text, sbyte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
