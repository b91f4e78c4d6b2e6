using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Platform;

/// <summary>The title's choice of a sign-in provider. A failure returns to the title with a change of account.</summary>
public sealed class AuthManager : Component
{
    // The first place belongs to the hint that points at the button used last.
    private const int LastUsedPlace = 1;

    private static bool isSigning;
    private static SignInCallback? onSignInCallback;

    [Authored] public Entity? btnApple;
    [Authored] public Entity? btnGooglePlay;
    [Authored] public Entity? btnFacebook;
    [Authored] public Entity? btnTwitter;
    [Authored] public Entity? btnGuest;

    /// <summary>Shown and hidden together with the buttons.</summary>
    [Authored] public List<Entity> lastLoginguide = [];

    /// <summary>Tells a guest that a provider leads to another account. Its confirmation calls <see cref="SingIn"/>.</summary>
    [Authored] public BasicUIPanel waringPopup = null!;

    private PlatformType signInPlatform;

    /// <summary>How every provider reports a signed-in player.</summary>
    public delegate void SignInCallback(
        PlatformType platformType, string playerUKey, string playerAToken, string PlayerName, Sprite? PlayerImage);

    private (PlatformType Platform, Entity? Button, bool IsOffered)[] Choices =>
    [
        (PlatformType.Apple, btnApple, Device.Platform == DevicePlatform.IOS),
        (PlatformType.GooglePlay, btnGooglePlay, Device.Platform == DevicePlatform.Android),
        (PlatformType.Facebook, btnFacebook, Device.Platform != DevicePlatform.Desktop),
        (PlatformType.Twitter, btnTwitter, Device.Platform != DevicePlatform.Desktop),
        (PlatformType.Guest, btnGuest, true),
    ];

    /// <summary>Hides the choice, and marks whether a sign-in is under way.</summary>
    public void Init(bool nowCall)
    {
        isSigning = nowCall;
        foreach (var choice in Choices)
            choice.Button?.SetActive(false);
        lastLoginguide.ForEach(guide => guide.SetActive(false));
    }

    public bool isAble() => !isSigning;

    /// <summary>Offers this device's providers, the one used last on top. Ignored while a sign-in is under way.</summary>
    public void SelectPlatform(SignInCallback? callback)
    {
        if (isSigning)
            return;

        onSignInCallback = callback;
        foreach (var (platform, button, isOffered) in Choices)
        {
            button?.SetActive(isOffered);
            if (platform == SettingManager.LoginPlatform)
                button?.SiblingIndex = LastUsedPlace;
        }

        lastLoginguide.ForEach(guide => guide.SetActive(true));
    }

    public void OnSignIn_Apple() => Choose(PlatformType.Apple);

    public void OnSignIn_GoolglePlay() => Choose(PlatformType.GooglePlay);

    public void OnSignIn_Facebook() => Choose(PlatformType.Facebook);

    public void OnSignIn_Guest() => Choose(PlatformType.Guest);

    /// <summary>Signs in with the provider whose button was pressed last.</summary>
    public void SingIn()
    {
        Init(nowCall: true);
        switch (signInPlatform)
        {
            case PlatformType.Guest: _SignInCallback(PlatformType.Guest, "", "", "", null); break;
            case PlatformType.Apple: AppleService.SignIn(this, _SignInCallback, OnSignInFailed); break;
            case PlatformType.GooglePlay: GooglePlayService.SignIn(_SignInCallback, OnSignInFailed); break;
            case PlatformType.Facebook: FacebookService.SignIn(_SignInCallback, OnSignInFailed); break;
        }
    }

    protected override void OnFirstStep() => Init(nowCall: false);

    private static void _SignInCallback(PlatformType platformType, string key, string token, string name, Sprite? image)
    {
        SettingManager.LoginPlatform = platformType;
        Debug.Log($"{platformType} platform  Sign-in (name : {name} ukey : {KeyDigest.Of(key)})");
        onSignInCallback?.Invoke(platformType, key, token, name, image);
        isSigning = false;
    }

    private static void OnSignInFailed() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    private void Choose(PlatformType platform)
    {
        signInPlatform = platform;
        if (platform != PlatformType.Guest && SettingManager.LoginPlatform == PlatformType.Guest)
            waringPopup.Entity.SetActive(true);
        else
            SingIn();
    }
}
