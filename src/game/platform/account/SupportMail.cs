using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Platform;

/// <summary>A mail to customer support that already says who is writing.</summary>
public static class SupportMail
{
    private const int SubjectText = 4234;
    private const int UserText = 5026;
    private const int VersionText = 5027;
    private const int PlatformText = 5028;
    private const int ClosingText = 5029;

    public static void Open()
    {
        string body = $"{Text(UserText)}{UserKey()}\n{Text(VersionText)}{Device.AppVersion}\n"
            + $"{Text(PlatformText)}{Device.Platform}\n{Text(ClosingText)}";
        string subject = Uri.EscapeDataString(Text(SubjectText));
        OutsideLink.Open($"mailto:{ConfigManager.Config.supportMail}?subject={subject}&body={Uri.EscapeDataString(body)}");
    }

    // A sanction stops the login before the user's key is known. A guest's platform key is the account's only credential.
    private static string UserKey()
    {
        var user = NUserManager.sm_Instance;
        if (!string.IsNullOrWhiteSpace(user.ukey))
            return user.ukey;

        string key = user.mainPlatformType == PlatformType.Guest ? KeyDigest.Of(user.mainPlatformKey) : user.mainPlatformKey;
        return $"{key} ({user.mainPlatformType})";
    }

    private static string Text(int id) => CDT_StringManager.Instance.GetInfo(id)?.GetString() ?? "";
}
