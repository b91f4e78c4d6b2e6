/*
 * Drives the sign-in choice as its buttons would, and checks what the caller hears, which buttons
 * show and what is logged. SelectPlatform takes the caller's callback and opens the choice, an
 * OnSignIn method starts an attempt, and isAble is false while one is running. A guest is done at
 * once, whereas Facebook needs some steps. The log delegate and the stored platform are static, so
 * CleanUp resets both.
 */
using Wyrmspin.Content.Platform;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Game.Tests.Platform;

/// <summary>The title's choice of a provider, as a desktop offers it: the guest button, and Facebook from the other screens.</summary>
public sealed class SignInTests : GameTest
{
    private readonly Debug.LogDel shownLog = Debug.Log;
    private readonly List<string> debugLines = [];
    private readonly AuthManager auth;

    /// <summary>Each report of a sign-in, with the login platform stored when the caller heard of it.</summary>
    private readonly List<(PlatformType Reported, PlatformType Stored)> signedIn = [];

    public SignInTests()
    {
        // Hooked before the choice is built, so that lines logged while building are caught too.
        Debug.Log = line => debugLines.Add($"{line}");
        auth = SignInChoice.Build(Entity.Spawn("Canvas"));
        Step();
    }

    [Fact]
    public void AGuestIsSignedInBeforeTheButtonReturnsAndTheChoiceHides()
    {
        auth.SelectPlatform(Report);
        Assert.Equal(["btn_guest"], Shown());

        auth.OnSignIn_Guest();

        Assert.Equal([(PlatformType.Guest, PlatformType.Guest)], signedIn);
        Assert.True(auth.isAble());
        Assert.Empty(Shown());
    }

    [Fact]
    public void AGuestIsWarnedBeforeAProviderAndTheProviderIsOnTopWithoutAWarningFromThenOn()
    {
        auth.SelectPlatform(Report);
        auth.OnSignIn_Facebook();
        Assert.True(auth.waringPopup.Entity.ActiveSelf);
        Assert.Empty(signedIn);

        auth.waringPopup.Entity.SetActive(false);
        // Confirms the provider chosen before the warning; until then nothing has been reported.
        auth.SingIn();
        Assert.False(auth.isAble());
        // Asking again during a running sign-in must not replace its callback: a DEV entry in
        // signedIn would show that it did.
        auth.SelectPlatform((_, _, _, _, _) => signedIn.Add((PlatformType.DEV, PlatformType.DEV)));
        Step(10);

        Assert.Equal([(PlatformType.Facebook, PlatformType.Facebook)], signedIn);
        Assert.True(auth.isAble());

        auth.SelectPlatform(Report);
        Assert.Equal(1, auth.btnFacebook!.SiblingIndex);
        auth.OnSignIn_Facebook();
        Assert.False(auth.waringPopup.Entity.ActiveSelf);
        Step(10);
        Assert.Equal(2, signedIn.Count(report => report.Reported == PlatformType.Facebook));
    }

    [Fact]
    public void TheKeyThatOpensTheAccountIsNeverLogged()
    {
        auth.SelectPlatform(Report);
        // With Facebook already stored, the guest's warning is skipped and the button signs in
        // directly.
        SettingManager.LoginPlatform = PlatformType.Facebook;
        auth.OnSignIn_Facebook();
        Step(10);

        string key = FacebookService.GetPlayerUKey();
        Assert.NotEmpty(key);
        Assert.DoesNotContain(debugLines, line => line.Contains(key));
        // Finding the digest proves that the sign-in was logged at all, so the key is not missing
        // merely for want of lines.
        Assert.Contains(debugLines, line => line.EndsWith($"ukey : {KeyDigest.Of(key)})"));
    }

    protected override void CleanUp()
    {
        Debug.Log = shownLog;
        FacebookService.SignOut();
        SettingManager.LoginPlatform = PlatformType.Guest;
        auth.Entity.Parent!.Destroy();
        Step();
    }

    private void Report(PlatformType platform, string key, string token, string name, Sprite? image) =>
        signedIn.Add((platform, SettingManager.LoginPlatform));

    /// <summary>
    /// ActiveInScene also heeds the parents, so buttons under a hidden choice do not count.
    /// </summary>
    private List<string> Shown() =>
        [.. auth.Entity.GetAllBelow<Button>().Where(button => button.Entity.ActiveInScene).Select(button => button.Entity.Name)];
}
