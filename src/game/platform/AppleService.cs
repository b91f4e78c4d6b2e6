/*
 * Derives the Apple sign-in state from the platform and a stored setting, so signing out only
 * clears that setting.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Platform;

// TODO: signing in with Apple.
public static class AppleService
{
    public static bool IsSignIn => Device.Platform == DevicePlatform.IOS && SettingManager.IsAppleLogin;

    public static string GetPlayerUKey() => "";

    public static string GetPlayerIdToken() => "";

    public static void SignOut() => SettingManager.IsAppleLogin = false;
}
