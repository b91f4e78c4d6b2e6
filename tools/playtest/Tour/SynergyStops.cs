/*
 * Plays one boss battle in four stops that must stay in order. The first writes the deck into the
 * saved account while signing in again, then starts the battle. The next two take their pictures
 * within it, and the last skips it and returns to the lobby.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server.Storage;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Tour;

/// <summary>A boss battle with a deck that has a synergy. The account keeps that deck.</summary>
internal static class SynergyStops
{
    /// <summary>
    /// The skill whose description synergy-explained waits for, so it has to be the one that this
    /// deck brings about.
    /// </summary>
    private const int Sunrise = 9200002;

    /// <summary>A stage at which a battle can be skipped.</summary>
    private const int Stage = 6;

    /// <summary>
    /// GiveDeck uses these ids twice, for the cards owned and for the deck.
    /// </summary>
    private static readonly int[] TwoFireTwoLight = [120001, 540001, 130003, 530002, 420004];

    public static IEnumerable<Stop> InGame =>
    [
        Stop.InGame("synergy", player =>
        {
            player.SignInAgain(() => SavedAccount.Edit(GiveDeck));
            JumpToStage(player, Stage);
            ChallengeBoss(player);
            player.WaitFor("ShowSynergy");
            player.Wait(0.4);
        }),
        Stop.InGame("synergy-buffs", player =>
        {
            player.WaitUntil(() => IsFighting);
            player.Wait(0.3);
        }),
        Stop.InGame("synergy-explained", player =>
        {
            player.Press("ShowSynergy");
            player.WaitForText(CDT_SkillDataManager.Instance.Require(Sunrise).GetSkillDesc());
            player.Wait(0.4);
        }),
        Stop.InGame("synergy-after-battle", player =>
        {
            player.Press("HideSynergy");
            player.Press("OnClick_Skip");
            player.ReturnToLobby();
        }),
    ];

    /// <summary>
    /// The account gets the cards before the deck that refers to them.
    /// </summary>
    private static void GiveDeck(Account account)
    {
        account.Own([.. TwoFireTwoLight.Select(id => (id, Level: 20, Star: 1, Copies: 0))]);
        account.SetDeck(new Deck(DeckType.Plunder, Position: 0, ClientIndex: 0, TwoFireTwoLight));
    }
}
