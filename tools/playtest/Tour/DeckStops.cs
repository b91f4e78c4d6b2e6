/*
 * Walks the deck page and the pre-battle panel in one running game, so the stops depend on their
 * order. A stop often carries on from the screen that the one before it left: "deck-placing"
 * presses a button in the menu that "deck-menu" opened, and "ready-edit" works in the boss panel.
 * Ready skips the game's own way to a battle: it fills in the shared rival and puts up the panel
 * itself. The last stop goes back to the lobby for whatever follows.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.BattleReadyPanel;

namespace Wyrmspin.Playtest.Tour;

/// <summary>The deck page of a new player and of a collector, and the pre-battle panel for each kind of battle.</summary>
internal static class DeckStops
{
    // Ashfang has one of the widest names, and comes in the list's last column.
    private const int Volcarn = 150001, Pearl = 220004, Ashfang = 130005;

    /// <summary>
    /// The two menu stops tap Ashfang and Pearl in the list, so taking either out of here changes
    /// what they picture.
    /// </summary>
    private static readonly (int, int, int, int)[] Collection =
    [
        (Volcarn, 62, 3, 4), (140004, 58, 2, 7), (330002, 50, 3, 12), (250002, 55, 1, 0), (450003, 51, 2, 2),
        (Pearl, 40, 1, 3), (230001, 44, 2, 1), (340003, 47, 0, 2), (Ashfang, 36, 1, 0), (430001, 41, 3, 25),
        (540001, 31, 1, 1), (520004, 12, 0, 5), (630001, 28, 1, 2), (650005, 20, 0, 0), (620002, 9, 0, 1),
    ];

    public static IEnumerable<Stop> All =>
    [
        Stop.InGame("deck-new", player =>
        {
            player.ReturnToLobby();
            player.GoTo(LobbyPage.Deck);
        }),
        Stop.InGame("deck", player =>
        {
            player.SignInAgain(() => SavedAccount.Edit(account => account.Own(Collection)));
            player.GoTo(LobbyPage.Deck);
            player.Press("AutoDeck");
        }),
        Stop.InGame("deck-menu-edge", player =>
        {
            player.TapListed(Ashfang);
            player.Reach("CardMenu/Use");
        }),
        Stop.InGame("deck-menu", player =>
        {
            player.TapListed(Pearl);
            player.Reach("CardMenu/Use");
        }),
        Stop.InGame("deck-placing", player =>
        {
            // Use is a button of the menu that "deck-menu" reached, so no stop can go between the
            // two.
            player.Press("CardMenu/Use");
            player.Wait(0.5);
        }),
        Stop.InGame("deck-sort", player =>
        {
            player.Press("mask_water");
            player.Press("Sort");
        }),
        Stop.InGame("deck-synergies", player =>
        {
            // Picks from the options after "deck-sort" has pressed Sort, then moves on to the
            // synergies.
            player.Press("Option 2");
            player.Press("Synergy");
            player.Reach("Synergies/Close");
        }),
        Ready(ReadyType.Boss),
        Stop.InGame("ready-edit", player =>
        {
            // Needs the panel that the boss stop has just put up.
            player.Press("EditDeck");
            player.TapSlot(0);
            player.Wait(0.5);
        }),
        Ready(ReadyType.Plunder, autoContinue: true),
        Ready(ReadyType.Raid),
        Ready(ReadyType.Arena),
        Ready(ReadyType.ArenaRevenge),
        Ready(ReadyType.CoinDungeon),
        Ready(ReadyType.StoneDungeon),
        Stop.InGame("deck-left", player => player.ReturnToLobby()),
    ];

    // Against a made-up rival, since most kinds open only much later in the game.
    private static Stop Ready(ReadyType type, bool autoContinue = false) =>
        Stop.InGame($"ready-{type}".ToLowerInvariant(), player =>
    {
        // Starts from the lobby, so that a kind of battle does not depend on what the last stop
        // left open, such as a deck being edited.
        player.ReturnToLobby();
        // This is the user manager's own rival, changed in place: the name, gold and deck stay set
        // after the stop ends.
        var rival = NUserManager.sm_Instance.m_InvadeInfo;
        (rival.nickname, rival.level, rival.m_UserGold) = ("Ember Thistlewick", 34, 1_284_500);
        // The null leaves the fourth place empty, and the health runs from 0.15 to full, so one
        // picture covers a gap as well as hurt and unhurt dragons.
        rival.m_Deck = [Dragon(320001, 0.4f), Dragon(630001, 1), Dragon(330002, 0.8f), null, Dragon(640003, 0.15f)];

        var panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        panel.Init(type, 86_000);
        panel.invadeEnemyInfo.Init(rival);
        panel.invadeEnemyInfo.Refresh();
        panel.autoContinue = autoContinue;
        // Only these two kinds get their deck filled by the button; the others show it as the
        // panel opens.
        if (type is ReadyType.Raid or ReadyType.Arena)
            player.Press("BattleReadyPanel/AutoDeck");
        player.Wait(autoContinue ? 3 : 0.5);

        // The level grows with the number of the battle kind: a kind numbered 2 gives 48 + 2 * 14
        // = 76, so the panels differ from each other.
        NCardInstance? Dragon(int id, float health) =>
            NCardInstance.Create(new ItemData(id, level: 48 + (int)type * 14, star: 2, count: 0, runeId: 0) { hpRate = health });
    });
}
