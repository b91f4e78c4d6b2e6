namespace Wyrmspin.Platform;

// TODO: signing in with Facebook, and its friends and pictures.
public static class FacebookService
{
    public static string fbId = "";
    public static string aTokenString = "";

    public static bool IsSignIn { get; private set; }

    public static void LoadLongToken(string token, Action? onFinish) { }

    public static void SignOut() => IsSignIn = false;
}
