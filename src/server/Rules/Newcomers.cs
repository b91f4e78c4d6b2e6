using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// What a new account starts with. It is empty until the first tutorial is claimed: all that the tutorial plays happens on the
/// client and is thrown away, and the claim then gives what the tutorial has shown. The deck that the player formed there is the
/// one thing of it that the server has, and it stays.
/// </summary>
internal static class Newcomers
{
    public static void Welcome(this Player player)
    {
        var account = player.Account;
        account[ItemId.PVPTicket] = player.Constants.Int(Constant.ArenaTicketMaximum);
        account.SpinsChargedAt = player.Now;
        player.Settle();
    }

    /// <summary>The first tutorial's step that gives the starting state when it is claimed.</summary>
    public static bool IsFirstTutorialStep(QuestRow row) => row is { Type: QuestType.Tutorial, Step: 1 };

    /// <summary>Whether the player is still in the first tutorial.</summary>
    public static bool IsInFirstTutorial(this Player player) => player.Account.Quests.Exists(quest =>
        player.RowOf(quest) is { Type: QuestType.Tutorial } row && !quest.IsFinished && row.Step == 1);

    /// <summary>The draw that the tutorial offers, as often as the player asks. The last one is kept for the claim.</summary>
    public static List<Reward> DrawTutorialChest(this Player player, ChestRow chest)
    {
        RefusedException.ThrowIf(!player.IsInFirstTutorial(), Refusal.DataError);
        return player.Account.TutorialDraw = player.DrawChest(chest)[0];
    }

    /// <summary>The state in which the first tutorial leaves a player. None of it counts toward quests.</summary>
    public static void GiveStartingState(this Player player)
    {
        var (account, constants) = (player.Account, player.Constants);
        var tutorialDraw = account.TutorialDraw ?? DrawAnyway(player);
        account.TutorialDraw = null;

        // The spins that the empty account charged during the tutorial are not the player's: their clock starts now.
        account[ItemId.Spin] = 0;
        var cards = constants.Ints(Constant.StartingCards).Chunk(3).ToList();
        foreach (var card in cards)
            account.Cards[card[0]] = new Card { Level = card[1], SpareCopies = card[2] };

        Reward[] purse =
        [
            Reward.Of(ItemId.Coin, constants.Int(Constant.StartingCoins)),
            Reward.Of(ItemId.Gem, constants.Int(Constant.StartingGems)),
            Reward.Of(ItemId.Spin, constants.Int(Constant.StartingSpins)),
            Reward.Of(ItemId.PromotionPotion, constants.Int(Constant.StartingDragonPotions)),
        ];
        (player with { CountsQuests = false }).Grant([.. purse, .. tutorialDraw], CoinCounting.Uncounted);

        if (!HasFormedDeck(account))
        {
            var team = cards.Select(card => card[0]).Union(tutorialDraw.Select(reward => reward.Id)).Where(account.Cards.ContainsKey);
            int[] slots = [.. team.Concat(new int[Deck.SlotCount]).Take(Deck.SlotCount)];
            account.SetDeck(new Deck(DeckType.Plunder, Position: 0, ClientIndex: 0, slots));
        }

        account.Campaign = new CampaignProgress { IdleRewardCollectedAt = player.Now };
        account.SpinsChargedAt = player.Now;
    }

    /// <summary>
    /// Whether the tutorial has sent the first deck, formed of dragons that the claim has given. A deck of an earlier try holds a
    /// draw that the last try may not have kept, and then the starting line-up stands in for it.
    /// </summary>
    private static bool HasFormedDeck(Account account) =>
        account.Decks.Find(deck => deck is { Type: DeckType.Plunder, Position: 0 }) is { } deck
        && deck.Slots.Any(id => id != 0) && deck.Slots.All(id => id == 0 || account.Cards.ContainsKey(id));

    // A client that skipped the draw still gets a dragon from it.
    private static List<Reward> DrawAnyway(Player player) =>
        player.Tables.FirstChestOf(ChestType.Store_Gacha_Retry) is { } chest ? player.DrawChest(chest)[0] : [];
}
