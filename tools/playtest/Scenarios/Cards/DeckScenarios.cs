/*
 * Plays the deck page and the pre-battle panel with a small, fixed collection, and checks each
 * edit in three places: the slots on the page, the list of dragons left over, and the team on the
 * field. Arrive gives the first and last scenarios their known start. The restart scenario does
 * not call it, as it needs the decks that the editing scenario left saved. A deck is an array of
 * five ids by slot, where 0 is an empty slot.
 */
using Wyrmspin.Battle;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.DeckSteps;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Cards;

/// <summary>Building decks through the pointer, and fighting with them.</summary>
internal static class DeckScenarios
{
    /// <summary>
    /// These three make up the starting deck, and the five below are the stronger dragons left in
    /// the list.
    /// </summary>
    private const int Cinder = 120001, Sprig = 420003, Drizzle = 220002;
    private const int Volcarn = 150001, Ashfang = 130005, Pearl = 220004, Reefhorn = 230001, Murk = 620002;
    private const int LastCardString = 506;

    /// <summary>
    /// The second number is the level. The levels of the last five all differ, so sorting by level
    /// has just one right order.
    /// </summary>
    private static readonly (int, int, int, int)[] Collection =
    [
        (Cinder, 3, 0, 0), (Sprig, 1, 0, 0), (Drizzle, 2, 0, 0),
        (Volcarn, 40, 1, 0), (Ashfang, 35, 0, 0), (Reefhorn, 30, 0, 0), (Pearl, 45, 0, 0), (Murk, 20, 0, 0),
    ];

    /// <summary>
    /// What the edits in the first deck add up to, with slot 2 left empty for a later edit to fill.
    /// </summary>
    private static readonly long[] EditedDeck = [Volcarn, Cinder, 0, Ashfang, Pearl];
    /// <summary>
    /// Compared only after sorting, so the order here does not matter.
    /// </summary>
    private static readonly long[] StrongestFive = [Ashfang, Volcarn, Pearl, Reefhorn, Murk];

    public static IEnumerable<Scenario> All =>
    [
        new("deck-editing", Edit),
        new("deck-after-restart", Restart) { After = "deck-editing" },
        new("deck-boss", BeatBoss),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>
    /// The steps build on each other, and the decks left at the end are what Restart expects to
    /// find.
    /// </summary>
    private static void Edit(Player player)
    {
        Arrive(player);
        player.GoTo(LobbyPage.Deck);
        FilterAndSort(player);

        // The page refuses to give up the last dragon.
        player.TakeOutOfDeck(2);
        // Slot 2 is already empty, so this leaves Cinder alone in slot 0, and the next attempt is
        // the one refused.
        player.TakeOutOfDeck(1);
        player.TakeOutOfDeck(0);
        player.WaitForText(CDT_StringManager.Instance.Require(LastCardString).GetString());
        player.ClearPopups();
        ExpectDeck(Cinder, 0, 0, 0, 0);

        // Slot 0 is taken, so this is a swap: Cinder goes back to the list as Volcarn leaves it.
        player.PutInDeck(Volcarn, 0);
        Expect(Listed.Contains(Cinder) && !Listed.Contains(Volcarn), "the two dragons to have changed places");
        player.PutInDeck(Cinder, 1);
        player.PutInDeck(Pearl, 4);
        // With Volcarn and Cinder there are only two of fire beside Pearl. Ashfang, put in next,
        // is the third, and brings the synergy.
        Expect(Sight.Shows("DeckPage/Synergy/None"));
        player.PutInDeck(Ashfang, 3);
        ExpectDeck(EditedDeck);
        ExpectSynergyShown(player);

        // The buttons count from 1 and the index from 0, so Deck3 is index 2.
        player.Press("Deck3");
        player.WaitUntil(() => SettingManager.SelecetecPlunderIndex == 2);
        Expect(Formation.myDeck.Order().SequenceEqual(StrongestFive.Order()), "a new deck to start with the strongest");
        // Makes a gap first, so that the automatic choice has something to fill.
        player.TakeOutOfDeck(2);
        player.Press("AutoDeck");
        Expect(!Formation.myDeck.Contains(0));
        player.Press("Deck1");
        player.WaitUntil(() => SettingManager.SelecetecPlunderIndex == 0);
        // Going to another deck and back must not lose the edits of the first.
        ExpectDeck(EditedDeck);

        player.PutInDeck(Murk, 2);

        // A quit on the page keeps the edit on the device, and the next lobby sends it and fights with it.
        GameLoop.Stop();
        // Slot 2 was filled just before the stop, without leaving the page, so Murk can be in the
        // deck now only if the unsent edit was kept.
        player.SignInAgain();
        ExpectDeck(Volcarn, Cinder, Murk, Ashfang, Pearl);
        player.ExpectModelToSettle();
        ExpectTeamOnField(Formation.myDeck);

        // Only once: a deck changed elsewhere since then is not overwritten by the lobby after.
        player.SignInAgain(() => SavedAccount.Edit(account => account.SetDeck(
            account.Decks.Single(deck => deck is { Type: Server.Storage.DeckType.Plunder, Position: 0 }) with
            {
                Slots = [Volcarn, Cinder, 0, Ashfang, Pearl],
            })));
        ExpectDeck(EditedDeck);
        player.GoTo(LobbyPage.Deck);
        // The same edit again, this time saved by leaving the page in the usual way. It also puts
        // back the deck that Restart looks for.
        player.PutInDeck(Murk, 2);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        ExpectTeamOnField(Formation.myDeck);
    }

    /// <summary>
    /// Boots without setting up an account, so it holds only after deck-editing has played.
    /// </summary>
    private static void Restart(Player player)
    {
        player.Boot();
        player.EnterLobby();
        ExpectDeck(Volcarn, Cinder, Murk, Ashfang, Pearl);
        ExpectTeamOnField(Formation.myDeck);

        player.GoTo(LobbyPage.Deck);
        player.Press("Deck3");
        // Looking at a saved deck must not count as a change to it.
        Expect(!Formation.deckChanged && Formation.myDeck.Order().SequenceEqual(StrongestFive.Order()),
            "the third deck as saved");
        player.ReturnToLobby();
        player.SignInAgain();
        // Pressing Deck3 also chose it for the fights, so both the toggle and the team on the
        // field must follow after a new login.
        Expect(Formation.deckSelectToggles[2].IsOn, "the chosen deck to stay chosen");
        ExpectTeamOnField(StrongestFive);
    }

    private static void BeatBoss(Player player)
    {
        Arrive(player);
        player.Press("OnClickBTN_BossBattle", limit: 300);
        player.Reach("Fight");
        // Read while the weak starting deck is still in place, as the figure to beat.
        double before = Formation.CurMyDeckPowerValue;
        player.Press("BattleReadyPanel/AutoDeck");
        player.Press("EditDeck");
        // The automatic deck takes the five strongest of the eight owned, which leaves exactly the
        // three starters.
        Expect(Listed.Order().SequenceEqual([Cinder, Drizzle, Sprig]), "the list to hold the owned dragons outside the deck");
        // Sprig is only level 1, yet the four strong dragons that stay keep the power above that
        // of the starting deck.
        player.PutInDeck(Sprig, 4);
        Expect(Formation.CurMyDeckPowerValue > before && Sight.TextOf("OwnPower") == $"{Formation.CurMyDeckPowerValue:#,0}");

        // A copy, so that the later checks compare with the team sent to fight, whatever the
        // page's deck has become by then.
        long[] team = [.. Formation.myDeck];
        player.Press("Fight");
        player.WaitUntil(() => NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Boss);
        player.WaitUntilGone("BattleReadyPanel");
        player.Wait(3);
        ExpectTeamOnField(team);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        Expect(User.CampaignWaveData.ID == 2, "the next stage");

        // The page has its cells back.
        player.GoTo(LobbyPage.Deck);
        player.PutInDeck(Drizzle, 4);
        // Drizzle takes the place of Sprig in slot 4, and the other four are as they were before
        // the fight.
        ExpectDeck([.. team[..4], Drizzle]);
    }

    private static void Arrive(Player player)
    {
        player.BeginWith(account =>
        {
            // Cleared first, so that the account owns nothing but the collection; the checks of
            // the list name its dragons exactly.
            account.Cards.Clear();
            account.Own(Collection);
            account.Decks[0] = account.Decks[0] with { Slots = [Cinder, Sprig, Drizzle, 0, 0] };
            SettingManager.AutoDeck = false;
        });
    }

    private static void FilterAndSort(Player player)
    {
        // In falling order of level: 45, 40, 35, 30, 20.
        int[] spare = [Pearl, Volcarn, Ashfang, Reefhorn, Murk];
        // The list also holds dragons not owned, after the owned ones, and leaves out the three in
        // the deck.
        Expect(Listed.Take(5).SequenceEqual(spare) && Listed.Count == User.CardDictionary.Count - 3,
            "owned dragons first, by level");
        player.SortBy(CardFormationPanel.SortType.LevelDownToUp);
        // Only the owned dragons turn round; they still come before the rest.
        Expect(Listed.Take(5).SequenceEqual(spare.Reverse()));
        player.SortBy(CardFormationPanel.SortType.StarUpToDown);
        Expect(Listed.Take(5).SequenceEqual([Volcarn, Ashfang, Reefhorn, Pearl, Murk]));

        player.Press("mask_water");
        // The star order still holds under the filter. Drizzle is missing because it is in the
        // deck, and the last three are not owned.
        Expect(Listed.SequenceEqual([Reefhorn, Pearl, 250002, 240005, 230003]), "only water dragons");
        // The filter must go, or the fire dragons that Edit puts in next would not be listed.
        player.Press("all");
    }

    private static void ExpectSynergyShown(Player player)
    {
        string name = Formation.curSynergySkillData?.GetName() ?? throw new PlaytestFailure("Three of fire have no synergy.");
        Expect(Sight.TextOf("DeckPage/Synergy/Active") == name);
        player.Press("DeckPage/Synergy");
        player.Reach("Synergies/Close");
        // The pattern matches exactly one marked row, so a second active synergy fails the check
        // as surely as none.
        Expect(Sight.All("SynergyRow/Active") is [var row] && row.GetBelow<Label>()!.Text == name, "that synergy alone marked");
        player.Press("Synergies/Close");
    }

    /// <summary>
    /// Compares slot by slot, so the right dragons in the wrong places fail.
    /// </summary>
    private static void ExpectDeck(params long[] slots) =>
        Expect(Formation.myDeck.SequenceEqual(slots),
            $"the deck {string.Join(' ', slots)}, not {string.Join(' ', Formation.myDeck)}");

    /// <summary>
    /// Both sides are sorted and the empty slots dropped, so this checks who fights and not where
    /// they stand.
    /// </summary>
    private static void ExpectTeamOnField(IEnumerable<long> deck)
    {
        var fighting = NBattleGameManager.sm_Instance!.GetPlayerList(NTeamFlag.User, forceAll: true)
            .Select(unit => (long)unit.m_Ability.CardInst!.DTData.Id);
        Expect(fighting.Order().SequenceEqual(deck.Where(id => id != 0).Order()), "the deck's dragons on the field");
    }
}
