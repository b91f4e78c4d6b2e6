/*
 * Keeps the game's Google Play session in static state over a replaceable client. SignIn
 * authenticates when the client has no user, then sets the stored flag, keeps a server code and
 * hands both code and user to its callback. The calls after that go through SignedInClient, which
 * is null unless the device is Android and the flag is set, so otherwise they do nothing or return
 * a fallback. SignOut takes the same way and clears the flag last.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Platform;

/// <summary>Sign-in with Google Play Games, on Android only. One stored flag is all that survives a restart.</summary>
public static class GooglePlayService
{
    /// <summary>
    /// Set by SetPlayerName and not by SignIn. It serves GetPlayerName when the client has no user,
    /// and IsLinked is true while it is not empty.
    /// </summary>
    private static string name = "";

    public static IGooglePlayClient Client { get; set; } = new GooglePlayStandIn();

    /// <summary>For the game's server. Each sign-in fetches a new one.</summary>
    public static string authCodeString { get; private set; } = "";

    /// <summary>
    /// The flag can outlast the client's user, so this may be true while LocalUser is null; the
    /// getters below allow for both.
    /// </summary>
    public static bool IsSignIn => Device.Platform == DevicePlatform.Android && SettingManager.IsGooglePlayLogin;

    public static bool IsLinked => name != "";

    private static IGooglePlayClient? SignedInClient => IsSignIn ? Client : null;

    public static void Init() => Client.Activate();

    /// <summary>Calls neither callback on a device that is not Android.</summary>
    public static void SignIn(AuthManager.SignInCallback? signInCallback = null, Action? failCallback = null)
    {
        if (Device.Platform != DevicePlatform.Android)
            return;

        // A user already present skips authentication, and the callback then runs before SignIn
        // returns.
        if (Client.LocalUser is null)
            Client.Authenticate(OnAuthenticated);
        else
            OnAuthenticated(true);

        void OnAuthenticated(bool success)
        {
            // Success without a user counts as failure, because the callback needs the user's id.
            if (!success || Client.LocalUser is not { } user)
            {
                Log.Error("GooglePlay Login Fail");
                failCallback?.Invoke();
                return;
            }

            SettingManager.IsGooglePlayLogin = true;
            authCodeString = Client.GetServerAuthCode();
            signInCallback?.Invoke(PlatformType.GooglePlay, user.Id, authCodeString, user.Name, user.Image);
        }
    }

    /// <summary>The stored flag is cleared when the client has signed out.</summary>
    public static void SignOut()
    {
        name = "";
        SignedInClient?.SignOut(() =>
        {
            Log.Info("Calling Google Logout in token client");
            SettingManager.IsGooglePlayLogin = false;
        });
    }

    public static string GetPlayerUKey() => SignedInClient?.LocalUser?.Id ?? "";

    public static string GetPlayerAuthCode() => authCodeString;

    public static string GetPlayerName() => SignedInClient?.LocalUser?.Name ?? name;

    public static Sprite? GetPlayerImage() => SignedInClient?.LocalUser?.Image;

    public static void SetPlayerName(string playerName) => name = playerName;

    public static void Show_Achivievement() => SignedInClient?.ShowAchievements();

    public static void Success_Achievement(string id) => SignedInClient?.CompleteAchievement(id);

    public static void IncrementStep_Achievement_(string id, int numStep) => SignedInClient?.IncrementAchievement(id, numStep);

    public static void SetScore_Achievement_(string id, int Score) => SignedInClient?.ReportScore(id, Score);
}
