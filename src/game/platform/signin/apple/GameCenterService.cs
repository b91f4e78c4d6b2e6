/*
 * Signs the player in to the game service on iOS and passes achievements, progress and scores to
 * it. SignIn sets isLoggedIn once the client has authenticated. The other calls go through
 * SignedInClient, so before that, or on another platform, they return empty values or do nothing.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Platform;

/// <summary>Achievements and leaderboards on iOS. It is no way into a game account.</summary>
public static class GameCenterService
{
    /// <summary>
    /// Set by the first success and kept from then on, even when a later attempt fails.
    /// </summary>
    private static bool isLoggedIn;

    public delegate void SignInCallback(PlatformType platformType, string playerUKey, string PlayerName, Sprite? PlayerImage);

    public static ISocialClient Client { get; set; } = new SocialStandIn("GameCenter");

    public static bool IsSignIn => Device.Platform == DevicePlatform.IOS && isLoggedIn;

    private static ISocialClient? SignedInClient => IsSignIn ? Client : null;

    /// <param name="callback">Never called: the server has no such platform. <see cref="IsSignIn"/> tells the outcome.</param>
    public static void SignIn(SignInCallback? callback)
    {
        if (Device.Platform != DevicePlatform.IOS)
            return;

        Client.Authenticate(success =>
        {
            if (success)
                isLoggedIn = true;
            else
                Log.Error("game center login fail");
        });
    }

    public static string GetPlayerUKey() => SignedInClient?.LocalUser?.Id ?? "";

    public static string GetPlayerName() => SignedInClient?.LocalUser?.Name ?? "";

    public static Sprite? GetPlayerImage() => SignedInClient?.LocalUser?.Image;

    public static void Show_Achivievement() => SignedInClient?.ShowAchievements();

    public static void Success_Achievement(string id) => SignedInClient?.CompleteAchievement(id);

    /// <summary>
    /// The client takes numStep as a percentage, the argument for which CompleteAchievement passes
    /// 100.
    /// </summary>
    public static void IncrementStep_Achievement_(string id, int numStep) => SignedInClient?.ReportProgress(id, numStep);

    /// <summary>
    /// Here id names a leaderboard, not an achievement.
    /// </summary>
    public static void SetScore_Achievement_(string id, int Score) => SignedInClient?.ReportScore(id, Score);
}
