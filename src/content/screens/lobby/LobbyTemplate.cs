/*
 * Registers and builds the lobby's main panel. LobbyScene names the same Path as the prefab to
 * load, so Register has to run before that load. Build makes one LobbyFrame, lets each feature add
 * its pages, buttons and popups to it, and returns the frame's root.
 */
using Wyrmspin.Content.Slot;
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The lobby's main panel: the frame, and every feature that plugs into it.</summary>
public static class LobbyTemplate
{
    public const string Path = "canvas/prefab/SceneEnterMainPanel";

    /// <summary>
    /// Passes the method itself, not its result, so registering builds nothing yet.
    /// </summary>
    public static void Register() => Resources.AddTemplate(Loader.ResourcePath(Path), Build);

    // Buttons stand in the order of these lines.
    private static Entity Build()
    {
        var lobby = new LobbyFrame();
        SlotPage.Build(lobby.AddPage(LobbyPage.Slot), lobby.Main);
        WheelPage.AddTo(lobby);
        DeckPage.AddTo(lobby);
        CombinePage.AddTo(lobby);
        QuestTemplates.AddTo(lobby);
        MailTemplate.AddTo(lobby);
        FriendsTemplate.AddTo(lobby);
        NewsTemplate.AddTo(lobby);
        SettingsTemplate.AddTo(lobby);
        ReviewPopupTemplate.AddTo(lobby);
        EventTemplates.AddTo(lobby);

        ModesPage.AddTo(lobby);
        VideoRewardTemplate.AddTo(lobby);
        ShopPage.AddTo(lobby);
        ShopPopups.AddBuffButton(lobby);
        return lobby.Main.Entity;
    }
}
