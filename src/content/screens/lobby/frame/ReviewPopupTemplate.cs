/*
 * Adds a hidden-by-default style of popup to the lobby's panels and hands it to the main panel,
 * which keeps the reference through which it is reached.
 */
using Wyrmspin.Content.Platform;
using Wyrmspin.Content.UI;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The request for a review in the store, which a tutorial may open.</summary>
public static class ReviewPopupTemplate
{
    public static void AddTo(LobbyFrame lobby)
    {
        var main = lobby.Main;
        var popup = main.ReviewPopup = Kit.Popup<BasicUIPanel>(Text.ReviewTitle, height: 500, parent: lobby.Panels)
            .Named("ReviewPopup");
        AccountPanels.Message(popup, "star_gold", Text.ReviewAsk);
        var answers = AccountPanels.Answers(popup);
        // Closes the popup and does nothing else, whereas the other answer goes to the main panel.
        Kit.Button(answers, Text.Close, Tone.Plum, popup.ClosePanel).Named("Later");
        Kit.Button(answers, Text.ReviewButton, Tone.Green, main.OnClick_ReviewButton).Named("Review");
    }
}
