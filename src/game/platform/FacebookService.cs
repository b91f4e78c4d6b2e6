namespace Wyrmspin.Platform;

// TODO: signing in with Facebook, and its friends and pictures.
public static class FacebookService
{
    public static bool IsSignIn { get; private set; }

    public static void SignOut() => IsSignIn = false;
}
