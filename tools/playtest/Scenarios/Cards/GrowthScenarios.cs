/*
 * Drives the ways a dragon grows through simulated presses and checks the client's model, the
 * texts on screen and the saved account against each other. Each scenario starts by laying out its
 * own account with BeginWith, so it depends on no other scenario having run. Figures are read
 * before a press and compared after it, because the press changes both the balance and the price
 * shown. Where client and server must disagree, SavedAccount.Edit changes the account behind the
 * client's back; wrapped in SignInAgain, the same edit reaches the client too. ExpectModelToSettle
 * and a fresh sign-in then show whether what was gained has been kept.
 */
using System.Globalization;
using Wyrmspin.Battle;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.GrowthSteps;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Cards;

/// <summary>Every way in which a dragon grows, through the pointer, with the server agreeing afterwards.</summary>
internal static class GrowthScenarios
{
    /// <summary>
    /// The expectations below are tied to these dragons: Volcarn tops out at level 100 and Ashfang
    /// at 60, and Cinder, Wick and Ashfang must combine into a FIRE dragon. Exchanging an id means
    /// revisiting the numbers in the scenarios that use it.
    /// </summary>
    private const int Cinder = 120001, Wick = 120002, Ashfang = 130005, Emberplume = 140004, Volcarn = 150001;
    private const int Drizzle = 220002, Riptide = 240005, Mesawing = 340003, Wisteria = 440002, Nocturne = 650005;

    public static IEnumerable<Scenario> All =>
    [
        new("dragon-levels", Levels),
        new("dragon-stars", Stars),
        new("dragon-combine", Combine),
        new("dragon-collection", Collection),
        new("dragon-runes", Runes),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>
    /// Raises levels by a single press, by a hold, into a refusal, up to the top level and without
    /// enough coins.
    /// </summary>
    private static void Levels(Player player)
    {
        player.BeginWith(account =>
        {
            // Each tuple gives id, level, stars and spare copies. Ashfang starts two levels below
            // its top, so that a hold runs into the limit.
            account.Own((Volcarn, 1, 0, 0), (Ashfang, 58, 0, 0));
            account.Hold((ItemId.Coin, 5_000_000));
        });
        player.GoTo(LobbyPage.Deck);
        player.PutInDeck(Volcarn, 0);
        player.OpenDragon(Volcarn);

        // Both figures must be read before the press, since the price belongs to the level that is
        // being left.
        var (coins, price) = (User.Coin, NumberAt("LevelUp/Price"));
        player.Press("LevelUp");
        player.WaitFor("Gain");
        Expect(Dragon(Volcarn).PacketData.level == 2 && User.Coin == coins - price, $"one level for {price} coins");

        // The reply to the single press has to be in before the hold starts, and those of the hold
        // before the level is read; otherwise the count could be taken halfway. Level 2 plus five
        // steps gives the 7 expected below.
        player.SeeRepliesOut();
        player.Hold("LevelUp", 1.1 / Time.Scale);
        player.SeeRepliesOut();
        Expect(Sight.TextOf("LevelOfMax") == "7/100", $"five levels for a hold, not {Sight.TextOf("LevelOfMax")}");
        // Attack at level 7, kept for two later uses: the refused hold must leave it unchanged,
        // and the battle must reach it.
        long attack = NumberAt("Attack/Value");

        // The server has fewer coins than the client believes, so it refuses the hold, which must then leave no trace.
        coins = User.Coin;
        // Edited without signing in again, so the client still shows its old balance and lets the
        // hold begin.
        SavedAccount.Edit(account => account.Hold((ItemId.Coin, 0)));
        player.Provoke("dragon/levelup", () =>
        {
            player.Hold("LevelUp", 0.7);
            player.ExpectNotice("You need more coins.");
        });
        // Level, coins and attack must all be back at their values from before the hold, so a
        // client that counts levels ahead of the reply has to undo all three.
        Expect(Dragon(Volcarn).PacketData.level == 7 && User.Coin == coins && NumberAt("Attack/Value") == attack);
        // Gives the server the balance that the client shows, so that the two agree again before
        // Ashfang's levels are paid for.
        SavedAccount.Edit(account => account.Hold((ItemId.Coin, coins)));

        player.OpenDragon(Ashfang);
        // The hold goes on longer than two levels need: from 58 it must stop at 60, where the
        // button gives way to the top-level mark.
        player.Hold("LevelUp", 1.5);
        player.SeeRepliesOut();
        Expect(Dragon(Ashfang).PacketData.level == 60 && Sight.Shows("TopLevel") && !Sight.Shows("LevelUp"));

        player.ReturnToLobby();
        // The battle takes up the new level in its own time, so this polls. AttackInBattle gives
        // null while the dragon is not fighting, and a comparison with null is false, which keeps
        // the wait going.
        player.WaitUntil(() => AttackInBattle(Volcarn) >= attack);
        player.ExpectModelToSettle();

        // This time client and server both know of only 10 coins, so the shortage may show either
        // as a notice or as the panel for missing resources; both are accepted.
        player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Coin, 10))));
        player.OpenDragon(Volcarn);
        player.Press("LevelUp");
        player.WaitUntil(() => Sight.Reads("You need more coins.") || Sight.Shows("NeedResourcePanel"));
        Expect(Dragon(Volcarn).PacketData.level == 7 && User.Coin == 10);
    }

    /// <summary>
    /// Checks the refusals of a star and of an evolution, then takes Emberplume from three stars to
    /// four and on to five.
    /// </summary>
    private static void Stars(Player player)
    {
        // Each dragon meets a different refusal: Riptide has too few copies, Wisteria is one level
        // short at 79, and Emberplume has the level but lacks a star. Their copies later serve as
        // the tokens for the evolution.
        player.BeginWith(
            account => account.Own((Emberplume, 80, 3, 13), (Riptide, 1, 0, 1), (Mesawing, 1, 0, 9), (Wisteria, 79, 4, 5)));
        player.OpenDragon(Riptide);
        player.Press("StarUpTab");
        player.Press("OnClick_StarUp");
        player.ExpectNotice("Collect more copies");

        player.OpenDragon(Wisteria);
        player.Press("EvolutionTab");
        player.Press("Evolve");
        player.ExpectNotice("must reach its top level");

        player.OpenDragon(Emberplume);
        player.Press("EvolutionTab");
        player.Press("Evolve");
        player.ExpectNotice("needs all its stars");
        player.Press("StarUpTab");
        Expect(Sight.TextOf("StarUp/Copies/Bar") == "13/10");
        // The comparison promises an attack for the next star; the stats page must show that same
        // figure once the star is bought.
        long promised = NumberAt("Comparison/Attack/Raised");
        player.Press("OnClick_StarUp");
        player.ExpectNotice("A new star shines!");
        player.Press("PromoteResultPanel/OK");
        player.Press("StatsTab");
        // The star costs 10 of the 13 copies, which leaves the 3 that the evolution can draw on.
        Expect(Dragon(Emberplume).PacketData is { star: 4, count: 3 } && NumberAt("Attack/Value") == promised);

        player.Press("EvolutionTab");
        player.Press("Evolve");
        PickTokens(player, SelectTokenPanel.Instance!);
        player.Press("SimpleRewardPanel/OK");
        player.WaitFor("PromoteResultPanel/Skill");
        player.ReturnToLobby();
        Expect(Dragon(Emberplume).PacketData.star == 5);
        // Of 3, 1, 9 and 5 copies, the selection made in PickTokens spends 3, 1, 3 and 1, together
        // the 8 needed, and leaves 0, 0, 6 and 4.
        long[] left = [.. new[] { Emberplume, Riptide, Mesawing, Wisteria }.Select(id => Dragon(id).PacketData.count)];
        Expect(left is [0, 0, 6, 4], $"the chosen copies to be spent, but {string.Join(',', left)} are left");
        player.ExpectModelToSettle();
        // Comes after the copies have been checked, because it opens the picker again with terms
        // of its own.
        PickForSeveralUnits(player, SelectTokenPanel.Instance!);
    }

    // The cells shift when a dragon leaves the selection, and each count must stay with its dragon.
    private static void PickTokens(Player player, SelectTokenPanel picker)
    {
        player.Press("OnClickConfirm");
        player.ExpectNotice("Choose a few more tokens.");
        player.Press("OnClickFillSelection");
        // The automatic fill takes 3, 1 and 4 copies, which meets the need of 8 exactly; the next
        // tap must therefore add nothing.
        Expect(picker.selectList.ActivedUIList.Select(SelectTokenPanel.CountOf).ToArray() is [3, 1, 4]);

        player.Press(picker.invenList.CellOf(Wisteria));
        Expect(Sight.TextOf("SelectTokenPanel/Total") == "8/8", "no token beyond the need");
        // Riptide's only copy goes, which removes its cell, and Mesawing drops from 4 to 3. That
        // makes room for one copy of Wisteria and for Riptide's again: 3 + 3 + 1 + 1 = 8.
        player.Press(picker.selectList.CellOf(Riptide));
        player.Press(picker.selectList.CellOf(Mesawing));
        player.Press(picker.invenList.CellOf(Wisteria));
        player.Press(picker.invenList.CellOf(Riptide));
        player.Press("OnClickConfirm");
    }

    /// <summary>
    /// Sets up the picker directly for up to two products at 4 tokens each. The callback only adds
    /// up the chosen counts, so the sum can be checked without a purchase behind it.
    /// </summary>
    private static void PickForSeveralUnits(Player player, SelectTokenPanel picker)
    {
        int paid = 0;
        picker.Init(
            User.Item(ItemEnum.TokenGold), User.Item(ItemEnum.Gem), needPerProduct: 4, maxProduct: 2,
            cell => cell.Data!.DTData.Grade == 4, (cells, _) => paid = cells.Sum(SelectTokenPanel.CountOf), calledObject: null);
        // Two presses of More reach the maximum of two products, and the fill then chooses 8
        // tokens. Fewer lowers the need to 4 while the 8 stay chosen, so confirming must be
        // refused.
        foreach (string control in (string[])["More", "More", "OnClickFillSelection", "Fewer", "OnClickConfirm"])
            player.Press(control);
        player.ExpectNotice("too many tokens");
        // Back at two products the same 8 tokens fit the need again, and the callback receives
        // them.
        player.Press("More");
        player.Press("OnClickConfirm");
        Expect(paid == 8 && picker.productCount == 2);
    }

    /// <summary>
    /// Covers the loan of the card list between two pages, the refusals of the combine page,
    /// automatic and manual choice, and the combine itself.
    /// </summary>
    private static void Combine(Player player)
    {
        player.BeginWith(account =>
        {
            // Decks and cards are emptied first, so that the exact lists compared below hold
            // nothing but the five dragons given here.
            account.Decks.Clear();
            account.Cards.Clear();
            account.Own((Cinder, 12, 1, 7), (Wick, 3, 0, 2), (Ashfang, 20, 0, 3), (Volcarn, 1, 0, 0), (Drizzle, 1, 0, 0));
            account.SetDeck(new Deck(DeckType.Plunder, 0, 0, [Volcarn, Drizzle, 0, 0, 0]));
            // Too few potions on purpose: the first attempt must fail for want of them after the
            // gauge has been filled.
            account.Hold((ItemId.PromotionPotion, 70));
            SettingManager.AutoDeck = false;
        });

        // Turns back before the combine page is reached, then, further down, before the deck page
        // is. In both cases the shared list must end up with the page where the scroll comes to
        // rest.
        TurnAround(player, LobbyPage.Combine, LobbyPage.Slot);
        Expect(Sight.Shows("DeckPage/Cards/Dragon"), "the list to go back from a page that was never reached");
        player.GoTo(LobbyPage.Combine);
        TurnAround(player, LobbyPage.Deck, LobbyPage.Combine);
        // Volcarn is left out as above the goal. Drizzle is listed although it sits in a deck, and
        // is refused only when tapped.
        Expect(DeckSteps.Listed.Order().ToArray() is [Cinder, Wick, Ashfang, Drizzle], "only owned dragons up to the goal");
        player.Press("Goal5");
        player.ExpectNotice("opens at stage");
        // The refused goal must leave both the target grade and the lit toggle as they were.
        Expect(SceneEnter_CardCombine.Instance is { targetGrade: 3, targeGradeToggles: [{ IsOn: true }, ..] });
        player.TapListed(Drizzle);
        player.ExpectNotice("in a deck");
        player.Press("OnClick_Combine");
        player.ExpectNotice("fill the combine gauge");

        // Auto leaves the deck's dragons alone without a word, as they are not on offer.
        player.Press("OnClick_AutoSelect");
        player.Wait(0.5);
        Expect(!Sight.Shows("NoticePanel"), "auto to choose without telling of the deck's dragons");
        Expect(SceneEnter_CardCombine.Instance!.Quote.Materials.Select(card => card.DTData.Id).Order().ToArray() is [Cinder, Wick, Ashfang],
            "auto to choose the dragons outside the decks");
        player.Press("OnClick_Combine");
        player.ExpectNotice("more dragon potions");

        // The new balance reaches the client through a sign-in, after which the page is opened
        // again and the three materials are tapped by hand.
        player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.PromotionPotion, 500))));
        player.GoTo(LobbyPage.Combine);
        player.TapListed(Cinder);
        player.TapListed(Wick);
        player.TapListed(Ashfang);
        // The quote is taken while the materials still exist, as the combine uses them up and the
        // result is checked against it.
        var (quote, coins, price) = (SceneEnter_CardCombine.Instance!.Quote, User.Coin, NumberAt("OnClick_Combine/Price"));
        player.Press("OnClick_Combine");
        player.WaitFor("ChestOpenPanel");
        player.ClearPopups();

        // Single throws unless exactly one dragon of grade 3 is owned, so this also fails if the
        // combine gives none or more than one.
        var heir = User.OwnedCards.Single(card => card.DTData.Grade == 3);
        Expect(heir.DTData.Attribute == NAttribute.FIRE && heir.PacketData.count == 4 && quote.Copies == 4,
            "four copies of a fire dragon");
        // The price is paid in potions, while coins go up by the quoted amount. A material that
        // was used up can no longer be found among the cards.
        Expect(User.DragonPotion.Count == 500 - price && User.Coin == coins + quote.Coins && User.FindCard(Cinder) is null);
        player.GoTo(LobbyPage.Deck);
        Expect(Sight.Shows("DeckPage/Cards/Dragon") && !Sight.Shows("Chosen") && !Sight.Shows("InDeck"),
            "the deck page to have its list back");
        player.ExpectModelToSettle();
        KeepsUsedUp(player);
    }

    /// <summary>The dragons that the combine used up stay found, in colour and with their rewards, past a new login.</summary>
    private static void KeepsUsedUp(Player player)
    {
        var gems = User.TotalGem;
        player.Press("OnClick_OpenDictionaryBtn");
        player.Reach("OnClick_GetAllReward");
        // Nocturne was never owned and serves as the counterexample; without it, a page that
        // showed every dragon in colour would pass.
        Expect(InColour(Cinder) && InColour(Wick) && !InColour(Nocturne), "the dragons combined away to stay in colour");
        player.TapListed(Cinder);
        player.Press("CollectionReward");
        player.Press("SimpleRewardPanel/OK");
        Expect(User.TotalGem == gems + 10 && !Sight.Shows("CollectionReward"), "the reward of a dragon combined away");
        player.Press("CardInfoPanel/Close");
        player.WaitUntilGone("CardInfoPanel");
        player.ClearPopups();

        player.SignInAgain();
        // Only Cinder's reward was collected, so the two entries must come back from the server
        // with different marks: 1 for Cinder and 0 for Wick.
        Expect(User.FindCard(Wick) is null
            && User.CollectionEntry(Cinder)?.PacketData is { count: NUserManager.UsedUpCount, isReceivedReward: 1 }
            && User.CollectionEntry(Wick)?.PacketData is { count: NUserManager.UsedUpCount, isReceivedReward: 0 },
            "the server to keep the dragons combined away as found, and which reward is taken");

        // A dragon without a cell or a portrait yields null here and so counts as not in colour.
        static bool InColour(int cardId) =>
            CardFormationPanel.Instance!.cardInventory.ActivedUIList.Find(cell => cell.Data!.DTData.Id == cardId)
                ?.Portrait?.Paint == Paint.Normal;
    }

    /// <summary>
    /// Sends the lobby's scroll towards one page and, a tenth of a second later, while it is still
    /// moving, to another. The last wait gives it time to come to rest. The values of LobbyPage
    /// serve as indexes into the scroll.
    /// </summary>
    private static void TurnAround(Player player, LobbyPage headedFor, LobbyPage instead)
    {
        SceneEnterMainPanel.Instance!.mainScroll.MoveToTargetIndex((int)headedFor);
        player.Wait(0.1);
        SceneEnterMainPanel.Instance.mainScroll.MoveToTargetIndex((int)instead);
        player.Wait(1);
    }

    /// <summary>
    /// Looks at a dragon that is not owned, browses the levels of one that is, and collects the
    /// rewards singly and then all at once.
    /// </summary>
    private static void Collection(Player player)
    {
        player.BeginWith(account => account.Own((Volcarn, 5, 1, 0)));
        // Both are counted before any reward is taken, as the total at the end is worked out from
        // them.
        var (gems, owned) = (User.TotalGem, User.OwnedCards.Count());
        player.GoTo(LobbyPage.Deck);
        player.TapListed(Nocturne);
        player.Press("CardSimpleInfoPanel/Skill2");
        player.Press("CardSimpleInfoPanel/Close");

        player.Press("OnClick_OpenDictionaryBtn");
        player.Reach("OnClick_GetAllReward");
        player.TapListed(Nocturne);
        player.Reach("CardInfoPanel/Close");
        // A dragon that is not owned can be viewed, but must offer neither a reward nor a level.
        Expect(!Sight.Shows("CollectionReward") && !Sight.Shows("LevelUp"));
        player.Press("CardInfoPanel/Close");
        player.WaitUntilGone("CardInfoPanel");

        player.TapListed(Volcarn);
        player.Press("OnClick_LevelMinusBtn");
        // The page browses down from the top level, 100 to 99, while the owned dragon must stay at
        // level 5 with one star.
        Expect(Sight.TextOf("LevelOfMax") == "99/100" && Dragon(Volcarn).PacketData is { level: 5, star: 1 },
            "a copy to be browsed");
        player.Press("CollectionReward");
        player.Press("SimpleRewardPanel/OK");
        Expect(User.TotalGem == gems + 10 && !Sight.Shows("CollectionReward"));
        player.Press("CardInfoPanel/Close");

        player.Press("OnClick_GetAllReward");
        player.Press("SimpleRewardPanel/OK");
        // Each owned dragon is worth 10 gems. Volcarn's 10 are already part of the sum, so
        // collecting the rest must not pay them again.
        Expect(User.TotalGem == gems + 10 * owned && !Sight.Shows("Dictionary"), "every reward once, and no gift left on a card");
        player.ClearPopups();
        Expect(Sight.Shows("DeckPage/Cards/Dragon"), "the deck page to have its list back");
        player.ExpectModelToSettle();
        player.SignInAgain();
        Expect(User.OwnedCards.All(card => card.PacketData.isReceivedReward == 1));
    }

    /// <summary>
    /// Wakes the runes with a second star, equips and upgrades one, carves a slot, and follows the
    /// effect to the stats page and into battle.
    /// </summary>
    private static void Runes(Player player)
    {
        player.BeginWith(account =>
        {
            // One star short of the two that wake the runes, with enough copies to buy it.
            account.Own((Volcarn, 30, 1, 4));
            account.Hold((ItemId.Coin, 200_000), (ItemId.RuneStoneA, 15), (ItemId.RuneDusty, 6000));
        });
        player.OpenDragon(Volcarn);
        player.Press("Runes");
        player.ExpectNotice("Runes awaken at 2 stars.");
        player.Press("StarUpTab");
        player.Press("OnClick_StarUp");
        player.ExpectNotice("A new star shines!");
        player.WaitFor("RunesAwake");
        player.Press("PromoteResultPanel/OK");

        // The tutorial that the star begins ends on the rune button, whose press opens the runes.
        player.WaitFor(nameof(RuneInfoPopup));
        player.Press("RuneInfoPopup/Close");
        player.Press("StatsTab");
        // Read after the new star but before a rune is worn, so that it can serve as the base for
        // the comparison in battle at the end.
        long attack = NumberAt("Attack/Value");

        player.Press("Runes");
        // The handler is called directly, so this check does not depend on the button being open
        // to a press while no rune is worn.
        RuneInfoPopup.Instace!.OnClick_Upgrade();
        player.ExpectNotice("No rune is equipped.");
        // The second choice must replace the first; after the last sign-in the rune worn has to be
        // of type 1.
        player.ChooseRune(2);
        player.ChooseRune(1);
        player.Press("Option1");
        player.Press("OnClick_SubmitButton");
        player.ExpectNotice("Opens at rune level 3.");
        Expect(Sight.Reads("Slot bonus"), "the carving of a slot to be named apart from the dragon's dust bonus");
        player.Press("RuneConvertPopup/Close");
        for (int level = 1; level <= 3; level++)
        {
            // The price is read anew in each round, so every level is checked against its own
            // cost. The third round reaches the level at which the slot opens.
            var (coins, price) = (User.Coin, NumberAt("OnClick_Upgrade/Price"));
            player.Press("OnClick_Upgrade");
            player.WaitForText($"Level {level}");
            Expect(User.Coin == coins - price);
        }

        player.Press("Option1");
        player.Press("OnClick_HelpButton");
        player.Press("RuneOptionListPopup/Close");
        player.Press("OnClick_SubmitButton");
        // The reply to the first carving must be in before the next attempt, which has to be
        // refused for want of stones. Five of the 15 are left at the end, so the refusal took
        // none.
        player.SeeRepliesOut();
        player.Provoke("rune/changeoption", () =>
        {
            player.Press("OnClick_SubmitButton");
            player.ExpectNotice("rune stones");
        });
        player.Press("RuneConvertPopup/Close");
        player.WaitUntilGone("RuneConvertPopup");
        player.Press("RuneInfoPopup/Close");
        player.WaitUntilGone("RuneInfoPopup");
        Expect(
            Dragon(Volcarn).EquipRuneInst!.options is [not null, null, null] && User.Item(ItemEnum.RuneStoneA).Count == 5);

        // The power leaves the runes out, so the stats say what the upgrades bought; the raises of one stat read as their sum.
        var main = Dragon(Volcarn).EquipRuneInst!.DTData!.MainSkillDT!;
        // Adds up the rune skills that share description, script and buff with the main one. If
        // the main skill gives 5 and another matching one 3, the "+5" in its text becomes "+8",
        // which is what the stats page must show.
        int raised = Dragon(Volcarn).RuneSkillInsts.Select(skill => skill.DTData!)
            .Where(skill => (skill.SkillDescId, skill.ActionScriptPath, skill.Buff1_ID) == (main.SkillDescId, main.ActionScriptPath, main.Buff1_ID))
            .Sum(skill => skill.Damage);
        string worn = main.GetSkillDesc().Replace($"+{main.Damage}", $"+{raised}", StringComparison.Ordinal);
        // Each raise is held on one line by no-break spaces, which read as spaces.
        player.WaitUntil(
            () => Sight.Shows("RunesInBattle") && Sight.TextOf("RunesInBattle").Replace('\u00A0', ' ').Contains(worn), what: worn);

        ChangeRuneSkill(player);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        player.SignInAgain();
        Expect(Dragon(Volcarn).EquipRuneInst is { PacketData: { Type: 1, Level: 3 }, options: [not null, null, null] });

        player.GoTo(LobbyPage.Deck);
        player.PutInDeck(Volcarn, 0);
        player.ReturnToLobby();
        // Runes must lift the attack in battle by at least a tenth over the figure read before one
        // was worn.
        player.WaitUntil(() => AttackInBattle(Volcarn) >= attack * 1.1);
    }

    /// <summary>
    /// Steps the bonus up with dust, then changes it twice with coins: first keeping the present
    /// bonus, then taking the offered one. It needs the dragon awake and 6000 dust still unspent.
    /// </summary>
    private static void ChangeRuneSkill(Player player)
    {
        Expect(Sight.TextOf("RuneBonusTab") == "Rune bonus");
        player.Press("RuneBonusTab");
        player.WaitForText("Rune dust makes this bonus stronger.");
        Expect(NumberAt("UpgradeBonus/Price") == 5000 && NumberAt("ConvertBonus/Price") == 10_000);
        player.Press("UpgradeBonus");
        player.WaitFor("RuneUpgradePanel/OK");
        Expect(RuneUpgradePanel.Instance!.curDataUI.Data == Dragon(Volcarn));
        // The step costs 5000 of the 6000 dust. The 1000 left cannot pay for another, which the
        // refusal below relies on.
        Expect(Dragon(Volcarn).PacketData.runeId == 9100012 && User.RuneDusty.Count == 1000, "the bonus a step up for its dust");
        Expect(Dragon(Volcarn).RuneSkillInsts[^1].DTData?.Id == 9100012, "the new step to fight with");
        player.Press("RuneUpgradePanel/OK");
        player.WaitUntilGone("RuneUpgradePanel");
        player.Press("UpgradeBonus");
        player.ExpectNotice("Not enough: Rune Dust");

        long coins = User.Coin;
        player.Press("ConvertBonus");
        player.WaitFor("RuneUpgradePanel/Present");
        // The price of a change rises with the bonus: 10,000 was shown before the step up, and
        // 20,000 is charged after it.
        Expect(User.Coin == coins - 20_000, "the second step's price");
        player.Press("Present");
        player.Press("OnClick_ConvertConfirm");
        player.WaitFor("RuneUpgradePanel/OK");
        // The coins are spent even though the present bonus is chosen and its id stays the same.
        Expect(Dragon(Volcarn).PacketData.runeId == 9100012, "the bonus kept");
        player.Press("RuneUpgradePanel/OK");
        player.WaitUntilGone("RuneUpgradePanel");

        player.Press("ConvertBonus");
        player.Press("OnClick_Convert");
        // Confirming without a choice must be refused and leave the panel open, so that the
        // offered bonus can still be picked.
        player.Press("OnClick_ConvertConfirm");
        player.ExpectNotice("Choose a bonus first.");
        player.Press("Offered");
        player.Press("OnClick_ConvertConfirm");
        player.WaitFor("RuneUpgradePanel/OK");
        // The offer is not known beforehand, so the dragon's bonus is compared with the one that
        // the panel itself shows as new.
        Expect(Dragon(Volcarn).PacketData.runeId == RuneUpgradePanel.Instance!.newRuneDataUI.Data!.Id);
        player.Press("RuneUpgradePanel/OK");
        player.WaitUntilGone("RuneUpgradePanel");
        player.WaitForText(Dragon(Volcarn).RuneSkillStep!.GetRuneSkillDT()!.GetName()!);
    }

    /// <summary>
    /// Finds the unit on the field that carries this very card and returns its attack with buffs,
    /// or null if there is no such unit.
    /// </summary>
    private static double? AttackInBattle(int id) => Scenes.ActiveEntities.Select(entity => entity.Get<NPlayer>())
        .FirstOrDefault(unit => unit?.CardInst == Dragon(id))?.m_Ability?.GetTotalBuffedStat(NStatType.Attack, includeBuff: true);

    /// <summary>
    /// Reads thousands separators the same way under any system language, so "5,000" gives 5000.
    /// Text with a sign, a space or a decimal point makes the parse throw.
    /// </summary>
    private static long NumberAt(string name) =>
        long.Parse(Sight.TextOf(name), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
