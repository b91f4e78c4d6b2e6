/*
 * Takes the agreement panel through its required boxes alone, through accepting everything, and
 * through a later start on an install that has agreed before; a last scenario deletes an account
 * and signs in again. InKorea sets the region for the agreement scenarios, and the withdrawal runs
 * without it. ReachLobby is both a scenario of its own and the first step of Withdraw.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Platform;

/// <summary>The Korean edition's agreement, and the deletion of an account.</summary>
internal static class AccountScenarios
{
    public static IEnumerable<Scenario> All =>
    [
        new("agreement", AgreeToWhatIsRequired) { Arrange = InKorea },
        new("agreement-to-all", AgreeToAll) { Arrange = InKorea },
        new("agreement-remembered", ReachLobby) { Arrange = InKorea, After = "agreement" },
        new("withdrawal", Withdraw),
    ];

    private static Setup InKorea(Setup setup) => setup with { Region = ProjectRegionType.Korea };

    private static void AgreeToWhatIsRequired(Player player)
    {
        player.Boot();
        var start = player.WaitFor("AgreementUIPanel/Start").Get<Button>()!;
        // Gives a login that did not wait for the panel the time to store a token, which the next
        // check would then find.
        player.Wait(5);
        Expect(SettingManager.RefreshToken == "", "no login before the agreement");

        player.Press("Privacy/Read");
        Expect($"{Device.OpenedLinks.Single()}" == ConfigManager.Config.Pages.privacy);

        (string Row, bool MayStart)[] ticks = [("Privacy", false), ("Terms", true), ("Privacy", false), ("Privacy", true)];
        // A press toggles a box, and the start needs both: Privacy alone is too little, Terms
        // completes the pair, the next press clears Privacy and the last one sets it again.
        foreach (var (row, mayStart) in ticks)
        {
            player.Press($"{row}/CheckBox");
            Expect(start.Usable == mayStart, $"the start button to be {(mayStart ? "on" : "off")} after a press on {row}");
        }

        player.Press(start.Entity);
        player.WaitForScene(SceneNumber.Lobby);
        // Advertising stays off because its consent was not among the boxes pressed.
        Expect(SettingManager.AgreementState && !SettingManager.AdPushNotiState);
    }

    private static void AgreeToAll(Player player)
    {
        // Starts from off, so that finding it on at the end shows that accepting all turned it on.
        SettingManager.AdPushNotiState = false;
        player.Boot();
        player.Press("Terms/CheckBox");
        player.Press("AcceptAll");
        player.WaitForScene(SceneNumber.Lobby);
        Expect(SettingManager.AgreementState && SettingManager.AdPushNotiState);
    }

    private static void ReachLobby(Player player)
    {
        player.Boot();
        player.EnterLobby();
    }

    private static void Withdraw(Player player)
    {
        ReachLobby(player);
        SettingsScenarios.Withdraw(player);
        Expect(!SavedAccount.Exists(), "the server to have deleted the account");

        player.Press("TouchScreen");
        player.Press("btn_guest");
        player.WaitForScene(SceneNumber.Lobby);
        Expect(NUserManager.sm_Instance.ukey != SignInSteps.FirstAccount, "a new account for the same guest");
    }
}
