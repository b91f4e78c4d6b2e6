using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Platform;

/// <summary>Each sign-in provider on each phone that offers it.</summary>
internal static class ProviderScenarios
{
    /// <summary>
    /// The account of the provider in FirstSignIn, where the guest has already taken
    /// SignInSteps.FirstAccount.
    /// </summary>
    private const string SecondAccount = "10000002";

    private static readonly Provider[] Providers =
    [
        new("google", DevicePlatform.Android, PlatformType.GooglePlay, "GooglePlay Login Fail"),
        new("facebook", DevicePlatform.Android, PlatformType.Facebook, "failed load name"),
        new("facebook", DevicePlatform.IOS, PlatformType.Facebook, "failed load name"),
        new("apple", DevicePlatform.IOS, PlatformType.Apple, RefusalError: null),
    ];

    /// <summary>
    /// The empty suffix makes a first sign-in's name equal to provider.Name, which is what After
    /// refers to. A provider without a RefusalError gets no refusal scenario, so RefusedAtRestart
    /// can rely on having one. Providers[^1] has to stay the Apple entry, since Cancelled replaces
    /// the Apple client.
    /// </summary>
    public static IEnumerable<Scenario> All =>
    [
        .. Providers.Select(provider => provider.Scenario("", FirstSignIn)),
        .. Providers.Select(provider => provider.Scenario("-restart", Restart) with { After = provider.Name }),
        .. Providers.Where(provider => provider.RefusalError is not null)
            .Select(provider => provider.Scenario("-refused", RefusedAtRestart) with { After = provider.Name }),
        Providers[^1].Scenario("-cancelled", Cancelled),
    ];

    private static void FirstSignIn(Player player, Provider provider)
    {
        player.Boot();
        ExpectLobby(player, SignInSteps.FirstAccount);

        OpenChoice(player);
        // The platform's own provider depends on the device and not on the one under test:
        // Facebook on iOS still expects guest, Apple, Facebook.
        string own = provider.Device == DevicePlatform.IOS ? "btn_apple" : "btn_google";
        Expect(Offered().SequenceEqual(["btn_guest", own, "btn_facebook"]), $"other buttons than {string.Join(", ", Offered())}");
        Expect(Sight.TextOf("LastUser") == SignInSteps.FirstAccount);

        player.Press(provider.Button);
        // Backing out of the warning must leave the guest signed in; only the second press goes
        // through with the change.
        player.Press("GuestWarning/Cancel");
        player.WaitUntilGone("GuestWarning");
        Expect(SettingManager.LoginPlatform == PlatformType.Guest);
        player.Press(provider.Button);
        player.Press("GuestWarning/Continue");
        ExpectLobby(player, SecondAccount);

        // Now it is the provider used last: on top, and without the warning.
        OpenChoice(player);
        Expect(Offered()[0] == provider.Button);
        player.Press(provider.Button);
        ExpectLobby(player, SecondAccount);

        // A later title finds the providers ready while it is still being made, and with no tables to check the login's
        // first request follows at once.
        File.Delete(Path.Combine(Device.Folders.PersistentData, "meta.json"));
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        // Waits for the title first, as the lobby that is being left could otherwise pass for the
        // one reached after the login.
        player.WaitForScene(SceneNumber.Title);
        ExpectLobby(player, SecondAccount);
    }

    private static void Restart(Player player, Provider provider)
    {
        // Without its token the login needs the provider's key again.
        SettingManager.RefreshToken = "";
        player.Boot();
        ExpectLobby(player, SecondAccount);
        Expect(NUserManager.sm_Instance.mainPlatformType == provider.Type);
    }

    private static void RefusedAtRestart(Player player, Provider provider)
    {
        // Both clients refuse, so the same play serves either provider. The refusal must log the
        // provider's error and leave the title waiting for a touch.
        GooglePlayService.Client = new GooglePlayStandIn { Refuses = true };
        FacebookService.Client = new FacebookStandIn { Refuses = true };
        player.Provoke(provider.RefusalError!, () =>
        {
            player.Boot();
            player.WaitFor("TouchPrompt");
        });

        player.Press("TouchScreen");
        player.Press("btn_guest");
        // The guest gets back the account from the first sign-in, not a new one.
        ExpectLobby(player, SignInSteps.FirstAccount);
    }

    private static void Cancelled(Player player, Provider provider)
    {
        var apple = new AppleStandIn { Refuses = true };
        (AppleService.Client, SettingManager.AutoLogin) = (apple, false);
        player.Boot();
        TryToSignIn();
        player.WaitFor("TouchPrompt");

        apple.Refuses = false;
        TryToSignIn();
        // Getting the first account number shows that the refused attempt had not used one up.
        ExpectLobby(player, SignInSteps.FirstAccount);

        // The wait at the start lets this serve both after the boot and after a refusal, which
        // returns to the same prompt.
        void TryToSignIn()
        {
            player.WaitFor("TouchPrompt");
            player.Press("TouchScreen");
            player.Press(provider.Button);
            player.Press("GuestWarning/Continue");
        }
    }

    private static void OpenChoice(Player player)
    {
        player.OpenFromMenu("Settings");
        player.Press("SwitchAccount");
        player.WaitFor("TouchPrompt");
        player.Press("TouchScreen");
    }

    /// <summary>
    /// Gives the button names in the order they have below the choice, which the callers compare by
    /// position.
    /// </summary>
    private static List<string> Offered() =>
        Sight.All("SignIn/Choice")[0].GetAllBelow<Button>().ConvertAll(button => button.Entity.Name);

    private static void ExpectLobby(Player player, string account)
    {
        player.WaitForScene(SceneNumber.Lobby);
        Expect(NUserManager.sm_Instance.ukey == account, $"account {account}, not {NUserManager.sm_Instance.ukey}");
    }

    /// <param name="RefusalError">What a refused automatic sign-in logs; none if the title does not ask again.</param>
    private sealed record Provider(string Word, DevicePlatform Device, PlatformType Type, string? RefusalError)
    {
        public string Name => $"{Device}-{Word}".ToLowerInvariant();

        public string Button => $"btn_{Word}";

        /// <summary>
        /// Binds this provider to the play and sets its device as the platform, so one play method
        /// covers every row of the table.
        /// </summary>
        public Scenario Scenario(string suffix, Action<Player, Provider> play) =>
            new(Name + suffix, player => play(player, this)) { Arrange = setup => setup with { Platform = Device } };
    }
}
