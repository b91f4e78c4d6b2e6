using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>What a new account starts with.</summary>
internal static class Newcomers
{
    public static void Welcome(this Player player)
    {
        var account = player.Account;
        account[ItemId.PVPTicket] = player.Constants.Int(Constant.ArenaTicketMaximum);
        account.SpinsChargedAt = player.Now;
        player.Settle();
        SkipTutorial(player);
    }

    // TODO: once the first tutorial exists, a new account stays empty. The player then picks the name and redraws the chest,
    // and the claim of the tutorial's first step gives the starting state.
    private static void SkipTutorial(Player player)
    {
        var chest = player.Tables.FirstChestOf(ChestType.Store_Gacha_Retry);
        GiveStartingState(player, chest is null ? [] : player.DrawChest(chest)[0]);
        player.Account.Nickname = $"Keeper{player.Random.Next(1000, 10000)}";
        foreach (var quest in player.Account.Quests.Where(quest => player.RowOf(quest).Type == QuestType.Tutorial))
            player.Finish(quest);
    }

    /// <summary>The state in which the first tutorial leaves a player. None of it counts toward quests.</summary>
    private static void GiveStartingState(Player player, List<Reward> tutorialDraw)
    {
        var (account, constants) = (player.Account, player.Constants);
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

        var team = cards.Select(card => card[0]).Union(tutorialDraw.Select(reward => reward.Id)).Where(account.Cards.ContainsKey);
        int[] slots = [.. team.Concat(new int[Deck.SlotCount]).Take(Deck.SlotCount)];
        account.SetDeck(new Deck(DeckType.Plunder, Position: 0, ClientIndex: 0, slots));
        account.Campaign = new CampaignProgress { IdleRewardCollectedAt = player.Now };
        account.SpinsChargedAt = player.Now;
    }
}
