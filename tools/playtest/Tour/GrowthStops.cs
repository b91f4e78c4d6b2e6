/*
 * Plays one long session in which each stop presses on from where the last one ended, so stops
 * cannot be moved or left out alone. The first stop sets up an account with all that the later
 * ones use. Wisteria is then raised step by step and given a rune; after that Solenne, whom the
 * player does not own, is looked at, and cards are combined. Popups that one stop opens for its
 * picture are closed at the start of a later one.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Playtest.Tour;

/// <summary>One dragon through a level, a star, an evolution and its runes; then the collection and the combine page.</summary>
internal static class GrowthStops
{
    private const int Wisteria = 440002, Solenne = 550004, Wick = 120002, Shade = 620005;

    public static IEnumerable<Stop> All =>
    [
        Stop.InGame("growth-dragon", player =>
        {
            player.ReturnToLobby();
            player.SignInAgain(() => SavedAccount.Edit(account =>
            {
                account.Own((Wisteria, 77, 3, 13), (240005, 9, 0, 2), (640003, 4, 0, 6), (Wick, 14, 1, 9), (Shade, 3, 0, 2));
                // The stops "growth-stranger" and "growth-collection-missing" show a dragon that
                // is not owned, so Solenne must not be among the cards.
                account.Cards.Remove(Solenne);
                // Stocked up front, before the stops that level up, evolve and work on the rune.
                account.Hold(
                    (ItemId.Coin, 9_000_000), (ItemId.RuneStoneA, 42), (ItemId.RuneStoneB, 7), (ItemId.PromotionPotion, 340));
            }));
            player.OpenDragon(Wisteria);
        }),
        Press("growth-skill", "Skill4"),
        Stop.InGame("growth-level-up", player =>
        {
            // Closes what "growth-skill" opened on the fourth skill.
            player.Press("OnClick_BtnCloseTootip");
            player.Press("LevelUp");
            player.Wait(0.25);
        }),
        Stop.InGame("growth-star-up", player =>
        {
            // Lets the replies to the last level-up come in before the button is held, and again
            // before the tab is changed, so that no late reply alters the page under the next
            // step.
            player.SeeRepliesOut();
            player.Hold("LevelUp", 0.7);
            player.SeeRepliesOut();
            player.Press("StarUpTab");
        }),
        Press("growth-star-falling", "OnClick_StarUp", "NoticePanel/OK"),
        Stop.InGame("growth-star", player => player.Wait(2.2)),
        Press("growth-evolution", "PromoteResultPanel/OK", "EvolutionTab"),
        Press("growth-tokens", "Evolve", "OnClickFillSelection"),
        Stop.InGame("growth-evolved", player =>
        {
            // Confirms the selection that "growth-tokens" filled.
            player.Press("OnClickConfirm");
            player.Press("SimpleRewardPanel/OK");
            // Much longer than the usual 0.6, to give the evolution's result time to play out
            // before its picture.
            player.Wait(2.6);
        }),
        Press("growth-no-rune", "PromoteResultPanel/OK", "Runes"),
        Press("growth-rune-choice", "ChangeRune", "Rune1/Choose"),
        Stop.InGame("growth-rune", player =>
        {
            player.Press("OnClick_ChangeRune");
            // Three upgrades in a row, so that the rune is shown some way up and not fresh.
            for (int level = 0; level < 3; level++)
                player.Press("OnClick_Upgrade");
            player.Wait(1);
        }),
        Press("growth-rune-carving", "Option1", "OnClick_SubmitButton"),
        Press("growth-rune-bonuses", "OnClick_HelpButton"),
        Stop.InGame("growth-rune-bonus", player =>
        {
            // Closes the three popups from the top down, the last opened first. The waits keep a
            // popup that is still on its way out from getting in the way of the next press.
            player.Press("RuneOptionListPopup/Close");
            player.Press("RuneConvertPopup/Close");
            player.WaitUntilGone("RuneConvertPopup");
            player.Press("RuneInfoPopup/Close");
            player.WaitUntilGone("RuneInfoPopup");
            player.Press("RuneBonusTab");
            player.Wait(0.6);
        }),
        Press("growth-rune-offer", "ConvertBonus", "Offered"),
        Stop.InGame("growth-rune-stats", player =>
        {
            // Accepts the bonus that "growth-rune-offer" picked.
            player.Press("OnClick_ConvertConfirm");
            player.Press("RuneUpgradePanel/OK");
            player.WaitUntilGone("RuneUpgradePanel");
            player.Press("StatsTab");
            player.Wait(0.6);
        }),
        Stop.InGame("growth-stranger", player =>
        {
            player.ClearPopups();
            player.TapListed(Solenne);
            player.Press("CardSimpleInfoPanel/Skill2");
        }),
        Press("growth-collection", "CardSimpleInfoPanel/Close", "OnClick_OpenDictionaryBtn"),
        Stop.InGame("growth-collection-missing", player =>
        {
            player.TapListed(Solenne);
            player.Wait(0.6);
        }),
        Stop.InGame("growth-combine", player =>
        {
            player.ClearPopups();
            player.GoTo(LobbyPage.Combine);
            player.Press("OnClick_AutoSelect");
            player.ClearPopups();
        }),
        Stop.InGame("growth-combine-one-kind", player =>
        {
            // The dragons of the kind that most of the chosen share stay, and the reward promises that kind.
            var chosen = SceneEnter_CardCombine.Instance!.Quote.Materials;
            // With three of one kind, one of a second and one of a third, the three stay and the
            // other two are tapped. On a tie the kind that comes first among the materials stays.
            // At least one card must have been chosen by the stop before, or there is no group to
            // take the key of.
            var most = chosen.GroupBy(card => card.DTData.Attribute).MaxBy(kind => kind.Count())!.Key;
            // The list is made before the first tap, so that the loop does not run over the
            // selection while taps change it.
            foreach (var other in chosen.Where(card => card.DTData.Attribute != most).ToList())
                player.TapListed(other.DTData.Id);
            player.Wait(0.4);
        }),
        Stop.InGame("growth-collection-after-combine", player =>
        {
            // Selects again, since the stop before took cards out of the selection.
            player.Press("OnClick_AutoSelect");
            player.ClearPopups();
            player.Press("OnClick_Combine");
            // The chest has to be there before popups are cleared; clearing sooner would miss it
            // and leave it over the pages that follow.
            player.WaitFor("ChestOpenPanel");
            player.ClearPopups();
            player.GoTo(LobbyPage.Deck);
            player.Press("OnClick_OpenDictionaryBtn");
            player.Wait(0.6);
        }),
        Stop.InGame("growth-left", player => player.ReturnToLobby()),
    ];

    /// <summary>
    /// For stops that only press controls, in the order given. The pause comes once, after the last
    /// press, so that what it opened can settle.
    /// </summary>
    private static Stop Press(string name, params string[] controls) => Stop.InGame(name, player =>
    {
        foreach (string control in controls)
            player.Press(control);
        player.Wait(0.6);
    });
}
