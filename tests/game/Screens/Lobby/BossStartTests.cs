/*
 * Starts the boss battle from the main panel in three failing ways: an empty deck, a refused first
 * request and a refused second one. Each time the ready panel must stay and the boss attempts must
 * not be counted.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class BossStartTests : LobbyTest
{
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(Cinder, 0, "/campaign/beginboss")]
    [InlineData(Cinder, 1, "/campaign/beginboss /deck")]
    public void An_empty_deck_or_a_refusal_leaves_the_player_at_the_panel(int card, int accepted, string paths)
    {
        var attempts = Quest(NQuestCondition.BossBattlePlayCount, [9]);
        var ready = Main.Entity.AddChild("Ready").Add<BasicUIPanel>();
        User.decks[NUserManager.DeckType.Plunder][0].m_Deck[0] = card;
        for (int i = 0; i < accepted; i++)
            Server.Answer(Reply("{}"));
        // The refusal queues behind the accepted replies, so accepted = 1 lets beginboss through
        // and refuses /deck.
        Server.Answer(Refusal("unlisted"));

        SceneEnterMainPanel.StartBoss(ready);
        Settle();

        Assert.Equal((paths, true, 0), (string.Join(' ', Server.Paths), ready.Exists(), attempts.progress));
        Assert.Equal(card == 0 ? Say(506) : null, Popup);
    }
}
