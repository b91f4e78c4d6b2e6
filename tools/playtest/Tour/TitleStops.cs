using Wyrmspin.Content.Platform;
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Tour;

/// <summary>The title and the account's panels.</summary>
internal static class TitleStops
{
    /// <summary>A new install signs in by itself, so the way to the prompt and the buttons leads through a sanction.</summary>
    public static IEnumerable<Stop> InGame =>
    [
        Stop.InGame("title-sanction", player =>
        {
            SignInSteps.Sanction(player, "Sharing an account");
            player.Reach("SanctionPanel/OK");
        }),
        Stop.InGame("title", player =>
        {
            SignInSteps.LiftSanction(player);
            player.WaitFor("TouchPrompt");
            player.Wait(1);
        }),
        Stop.InGame("title-sign-in", player => player.Press("TouchScreen")),
        Stop.InGame("title-loading", player =>
        {
            player.Press("btn_guest");
            // A new player's login asks only for the quests, which is a quarter of the bar.
            player.WaitUntil(() => TitleManager.sm_Instance.progressBar.Share > 0.2f && SettingManager.RefreshToken != "");
        }),
        .. TutorialStops.InGame,
        Stop.InGame("lobby", player =>
        {
            player.EnterLobby();
            player.Wait(3);
        }),
    ];

    /// <summary>What only a phone, the Korean edition or a screen of the lobby leads to.</summary>
    public static IEnumerable<Stop> Pages =>
    [
        OverMeadow("account-agreement", root => AccountPanels.Agreement(root).Entity.SetActive(true),
            player => player.Press("Terms/CheckBox")),
        OverMeadow("account-providers", root => SignInChoice.Build(root), _ => OfferAllProviders()),
        OverMeadow("account-guest-warning", root => SignInChoice.Build(root), player =>
        {
            Scenes.Find<AuthManager>()!.waringPopup.Entity.SetActive(true);
            player.Reach("GuestWarning/Continue");
        }),
        OverMeadow("account-withdrawal", root => AccountPanels.Withdrawal().Entity.Copy(root)),
        OverMeadow("video", _ => { }, player =>
        {
            StandInVideo.Play(_ => { });
            player.Wait(1.2);
        }),
    ];

    private static Stop OverMeadow(string name, Action<Entity> build, Action<Player>? then = null) => Stop.Page(name, root =>
    {
        Kit.Picture(root, Sprites.Icon("gui/title/backdrop")).Fill();
        build(root);
    }, then);

    private static void OfferAllProviders()
    {
        var auth = Scenes.Find<AuthManager>()!;
        auth.SelectPlatform(null);
        foreach (var button in (Entity?[])[auth.btnApple, auth.btnGooglePlay, auth.btnFacebook])
            button!.SetActive(true);
    }
}
