/*
 * Builds the column of sign-in buttons and the warning for guests, and hands both to the
 * AuthManager on the group. Buttons, board and badge are all made hidden, and the manager holds
 * references to them. The warning borrows its layout from AccountPanels.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Platform;

/// <summary>The title's board of sign-in buttons, which grows with the providers that the device offers.</summary>
public static class SignInChoice
{
    public static AuthManager Build(Entity canvas)
    {
        var auth = Kit.Group(canvas, "SignIn").Add<AuthManager>();
        var choice = Kit.Column(auth.Entity).Named("Choice").Centred().Wide(496).AtBottom(32);
        choice.Get<VerticalLayout>()!.Padding = new Insets(30, 54, 30, 28);
        // The column's height follows its content, so the board grows with the buttons that are
        // shown.
        choice.Add(new FitToContent { Height = true });

        // The manager makes the button used last the second child: the board stays behind it, and the badge in front.
        var board = Kit.Board(choice).Named("Board").Floating().Hidden();
        // The ribbon hangs on the board and so appears only with it.
        Kit.Ribbon(board, Text.SignInTitle, Tone.Blue).Wide(280).AtTop(-24);
        // The order of these calls is the order of the buttons from top to bottom.
        auth.btnApple = Provider(choice, "btn_apple", Text.SignInApple, "item_1013", Tone.Plum, auth.OnSignIn_Apple);
        auth.btnGooglePlay =
            Provider(choice, "btn_google", Text.SignInGooglePlay, "trophy", Tone.Green, auth.OnSignIn_GoolglePlay);
        auth.btnFacebook = Provider(choice, "btn_facebook", Text.SignInFacebook, "friends", Tone.Blue, auth.OnSignIn_Facebook);
        auth.btnGuest = Provider(choice, "btn_guest", Text.SignInGuest, "guest", Tone.Gold, auth.OnSignIn_Guest);
        var hint = Kit.Badge(choice, Text.SignInLastUsed)
            .Named("LastUsed").Floating().Wide(104).At(Align.TopRight, 18, 40).Hidden();

        // Both are floating, so they take no place in the column's layout.
        auth.lastLoginguide = [board, hint.Entity];
        auth.waringPopup = Warning(auth);
        return auth;
    }

    private static Entity Provider(Entity choice, string name, int caption, string icon, Tone tone, Action onClick)
    {
        var button = Kit.Button(choice, caption, tone, onClick, icon).Named(name).Hidden();
        // Equal insets of 54 keep the caption in the middle while leaving room for the icon.
        button.Face.GetBelow<Label>()!.Fill(54, 4, 54, 5);
        return button.Entity;
    }

    private static BasicUIPanel Warning(AuthManager auth)
    {
        var popup = Kit.Popup<BasicUIPanel>(Text.SignInWarningTitle, height: 500, parent: auth.Entity).Named("GuestWarning");
        popup.UIStack = false;
        AccountPanels.Message(popup, "guest", Text.SignInWarning);

        var answers = AccountPanels.Answers(popup);
        Kit.Button(answers, Text.Cancel, Tone.Plum, popup.ClosePanel).Named("Cancel");
        // This button has two handlers, one that signs in and one that closes the warning. Cancel
        // has only the second.
        Kit.Button(answers, Text.Continue, Tone.Green, auth.SingIn).Named("Continue").Clicked.Bind(popup.ClosePanel);
        return popup;
    }
}
