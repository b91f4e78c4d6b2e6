/*
 * Reports a Google Play sign-in only on Android with the stored setting on; signing out clears the
 * setting and leaves authCodeString alone.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Platform;

// TODO: signing in with Google Play Games.
public static class GooglePlayService
{
    public static string authCodeString = "";

    public static bool IsSignIn => Device.Platform == DevicePlatform.Android && SettingManager.IsGooglePlayLogin;

    public static string GetPlayerUKey() => "";

    public static void SignOut() => SettingManager.IsGooglePlayLogin = false;
}
