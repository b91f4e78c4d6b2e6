/*
 * Plays the settings panel: volumes, reminders, quality, language, links out of the game, and
 * linking or deleting an account. Most scripts begin with Open, which boots the game and goes
 * through the lobby to the panel, and then compare what the panel shows with the state behind it.
 * FindChanged checks after a restart what Change left on the same install, so the values in the
 * two must agree. The stops at the top show the panel to the tour.
 */
using Wyrmspin.Engine;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

internal static class SettingsScenarios
{
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("settings", player =>
        {
            player.OpenFromMenu("Settings");
            player.Wait(0.6);
        }),
        Stop.InGame("settings-link-not-opened", player =>
        {
            // Relies on the stop before it having opened the settings. Links work again before the
            // stop ends, while the notice stays up for it.
            player.CanOpenLinks = false;
            player.Press("Terms");
            player.WaitFor("NoticePanel");
            player.CanOpenLinks = true;
            player.Wait(0.6);
        }),
    ];

    public static IEnumerable<Scenario> All =>
    [
        new("settings", Change),
        new("settings-restart", FindChanged) { After = "settings" },
        new("settings-link", LinkAndRecover) { Arrange = setup => setup with { Platform = DevicePlatform.Android } },
        new("settings-no-browser", TellWhereLinksLead),
    ];

    private static void Change(Player player)
    {
        Open(player);
        Player.Expect(!Sight.Shows("Link"));
        player.Press("Music/Raise");
        player.Press("Music/Raise");
        player.Press("Sounds/Lower");
        // The looping source's volume is checked beside the label, so that a step that changes
        // just the text fails.
        Player.Expect(
            Sight.TextOf("Music/Step") == "MAX" && Sounds.Playing.Any(source => source is { Loop: true, Volume: 0.5f }));

        player.Press("RemindersOn");
        // The button is named for the quality in force, so pressing QualityHigh turns the quality
        // low and QualityLow takes its place.
        player.Press("QualityHigh");
        Player.Expect(Sight.Shows("QualityLow") && IsLowQuality(), "the low quality to thin the effects");
        player.Press("Copy");
        player.Press("Terms");
        Player.Expect(Clipboard.Text == NUserManager.sm_Instance.ukey && Device.OpenedLinks.Count == 1);

        player.Press("Language");
        player.Wait(0.3);
        // The entry is found by its visible text and pressed by position. The choice leads back to
        // the title, hence the second way through the lobby.
        player.PressAt(Sight.Labels().First(label => label.Text == "Deutsch").Entity.Position.XY);
        player.WaitForScene(SceneNumber.Title);
        player.EnterLobby();
        player.OpenFromMenu("Settings");
        player.WaitForText("Sprache");
    }

    private static void FindChanged(Player player)
    {
        Open(player);
        // Reads what Change left: German, reminders off, music at MAX, and the sounds one press
        // lower. A change to those presses has to be made here too.
        Player.Expect(Sight.Reads("Sprache") && Sight.Shows("RemindersOff"));
        Player.Expect(Sight.TextOf("Music/Step") == "MAX" && Sight.TextOf("Sounds/Step") == "3");
        Player.Expect(Sight.Shows("QualityLow") && IsLowQuality(), "the low quality to outlast a restart");
        player.Press("QualityLow");
        Player.Expect(Sight.Shows("QualityHigh") && Wishes.ParticleShare == 1 && Wishes.ScreenEffects);
    }

    // Without a browser or a mail program, a link says where it leads.
    private static void TellWhereLinksLead(Player player)
    {
        Open(player);
        player.CanOpenLinks = false;
        var pages = ConfigManager.Config.Pages;
        foreach (var (button, address) in (ReadOnlySpan<(string, string)>)
            [("Terms", pages.terms), ("Privacy", pages.privacy), ("Community", pages.community)])
        {
            player.Press(button);
            player.ExpectNotice(address);
        }

        player.Press("Support");
        // The leading line break demands that the address starts a line of its own in the notice.
        player.WaitForText($"\n{ConfigManager.Config.supportMail}");
        Player.Expect(!Sight.Reads("subject="), "a mail's address without its subject and body");
        player.Press("NoticePanel/OK");
    }

    /// <summary>
    /// Checks the setting together with both effects, since a saved choice that never reached them
    /// would otherwise pass.
    /// </summary>
    private static bool IsLowQuality() =>
        SettingManager.GragrapicQuality == SettingManager.LowQuality && Wishes.ParticleShare < 1 && !Wishes.ScreenEffects;

    private static void LinkAndRecover(Player player)
    {
        Open(player);
        // Kept to tell the accounts apart: signing in through the link must give this key again,
        // and after the deletion a different one.
        string account = NUserManager.sm_Instance.ukey;
        player.Press("GooglePlayRow/Link");
        player.Press("NoticePanel/OK");
        // Linking must leave the provider signed out, though the row now shows the link.
        Player.Expect(Sight.Shows("GooglePlayRow/Linked") && !GooglePlayService.IsSignIn);

        player.Press("SwitchAccount");
        player.WaitFor("TouchPrompt");
        player.Press("TouchScreen");
        player.Press("btn_google");
        player.Press("GuestWarning/Continue");
        player.EnterLobby();
        Player.Expect(NUserManager.sm_Instance.ukey == account && SettingManager.LoginPlatform == PlatformType.GooglePlay);

        // Withdrawn, the account is gone from the server with its link, so the same provider's account makes a new one.
        Withdraw(player);
        Player.Expect(!SavedAccount.Exists(), "the server to have deleted the account");
        player.Press("TouchScreen");
        player.Press("btn_google");
        player.EnterLobby();
        Player.Expect(NUserManager.sm_Instance.ukey != account && SettingManager.LoginPlatform == PlatformType.GooglePlay);

        // A link that the server does not accept must not leave the provider signed in.
        player.OpenFromMenu("Settings");
        player.Press("FacebookRow/Link");
        // Revoked between the press and the wait, so that the link ends in a 401, which Provoke
        // demands to see.
        SavedAccount.RevokeTokens();
        player.Provoke("401", () => player.Wait(1));
        Player.Expect(!FacebookService.IsSignIn);
    }

    /// <summary>Deletes the account from the settings, and stops at the title that follows.</summary>
    public static void Withdraw(Player player)
    {
        // Starts from the lobby. The caller has to press TouchScreen to go on, and no last user
        // may be offered there.
        player.OpenFromMenu("Settings");
        player.Press("DeleteAccount");
        player.Press("WithdrawalPopup/Delete");
        player.WaitFor("TouchPrompt");
        Player.Expect(!Sight.Shows("LastUser"));
    }

    private static void Open(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.OpenFromMenu("Settings");
        player.Reach("Copy");
    }
}
