/*
 * Runs the expedition from its first stage to its reset. Its state lies in the account: the
 * Expedition with its stages, the number of stages won and the health rate of each card. A stage
 * goes through Pick, if it has offers, then Begin and Finish, and a lost one can be played again;
 * OpenBox takes the box of a stage already won. NextStage guards Begin, Finish and Pick, so that
 * they touch only the stage after the last win. Stage numbers start at 1 in requests, while the
 * list of stages starts at 0.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The expedition: fifteen bots in a row, with health that carries over on both sides, a pick of buffs after every third
/// stage and a box on it. A run lasts until it is reset.
/// </summary>
internal static class ExpeditionRoutes
{
    public static void Map(Router router)
    {
        router.Post("raid/1", Describe);
        router.Post<StageRequest>("raid/2", Begin);
        router.Post<Report>("raid/3", Finish);
        router.Post<Choice>("raid/4", Pick);
        router.Post<StageRequest>("raid/5", OpenBox);
        router.Post("raid/6", Reset);
    }

    private static object Describe(Player player)
    {
        var expedition = player.Account.Expedition;
        // The first request for the screen starts the run, so the later handlers find its stages.
        if (!expedition.Begun)
            player.BeginExpedition();

        // The client heals its cards whenever it fetches a run without a win, and the two must agree.
        if (player.Account.ExpeditionStagesWon == 0)
            player.HealAllCards();
        return Run(player);
    }

    private static object Begin(Player player, StageRequest request)
    {
        var stage = NextStage(player, request.RaidStage);
        // A pick of 0 means that none was made; a stage without offers needs none.
        RefusedException.ThrowIf(stage.Offers.Length > 0 && stage.Pick == 0, Refusal.RaidBuffIdNotDefined);
        return new { raidStage = request.RaidStage };
    }

    // Battles cannot be replayed, so the result is trusted and its rates only kept in their range.
    private static object Finish(Player player, Report report)
    {
        // This also stops a win from being paid twice: once stage 3 is won, only stage 4 can be
        // reported.
        var stage = NextStage(player, report.RaidStage);
        RefusedException.ThrowIf(report.EndResult is not (0 or 1), Refusal.DataError);
        // Won or lost, the player's cards keep the health they came out with.
        KeepHealth(player, report.DragonHpRates);

        // These stay 0 after a defeat, and the reply then reports no reward.
        var (coins, potions) = (0L, 0L);
        if (report.EndResult == 1)
        {
            (coins, potions) = (player.ExpeditionCoins(report.RaidStage), player.ExpeditionPotions(report.RaidStage));
            // This moves NextStage on, and makes the stage just won one that OpenBox accepts.
            player.Account.ExpeditionStagesWon++;
            player.Grant([Reward.Of(ItemId.Coin, coins), Reward.Of(ItemId.PromotionPotion, potions)], CoinCounting.Uncounted);
        }
        else
        {
            // Needed only after a defeat, since the next attempt meets the same rival with the
            // health it has left. The list gets one rate for each slot, however many were sent.
            stage.RivalHealth = [.. Enumerable.Range(0, Deck.SlotCount).Select(slot => Rate(report.OpponentDragonHpRates, slot))];
        }

        return new
        {
            result = report.EndResult,
            raidStage = report.RaidStage,
            rewardMoney = coins,
            rewardDragonPotion = potions,
            totalMoney = player.Account[ItemId.Coin],
            totalDragonPotion = player.Account[ItemId.PromotionPotion],
        };
    }

    private static object Pick(Player player, Choice choice)
    {
        var stage = NextStage(player, choice.RaidStage, Refusal.RaidBuffIdNotDefined);
        // One pick for each stage, and only from what it offers.
        RefusedException.ThrowIf(
            stage.Pick != 0 || !stage.Offers.Contains(choice.SelectedBuff), Refusal.RaidBuffIdNotDefined);
        stage.Pick = choice.SelectedBuff;
        // A buff that does not heal has no entry here, and the loop does nothing.
        foreach (var heal in player.Tables.PickHeals.GetValueOrDefault(choice.SelectedBuff, []))
        {
            // Dead cards, at a rate of 0, are not revived. The others stop at full health: 0.9 and
            // a heal of 0.3 give 1.
            foreach (var card in player.Account.Cards.Values.Where(card => card.HealthRate > 0))
                card.HealthRate = Math.Min(card.HealthRate + heal, 1);
        }

        return Run(player);
    }

    private static object OpenBox(Player player, StageRequest request)
    {
        var expedition = player.Account.Expedition;
        var won = player.Account.ExpeditionStagesWon;
        // The range is tested first because it protects the index: with 4 stages won, only 1 to 4
        // reach the list.
        bool isWaiting = request.RaidStage >= 1 && request.RaidStage <= won
            && expedition.Stages[request.RaidStage - 1].Box == ExpeditionStage.BoxWaiting;
        RefusedException.ThrowIf(!isWaiting, Refusal.RaidStageNotClear);

        var row = player.Tables.FirstChestOf(ChestType.ExpeditionReward)
            ?? throw new InvalidDataException("No chest is an expedition's reward.");
        // Marked once the chest row is known, so a missing row leaves the box waiting. A second
        // request for the same box is then refused.
        expedition.Stages[request.RaidStage - 1].Box = ExpeditionStage.BoxTaken;
        var chest = player.WinChest(row);
        // The reply already reveals the contents, so the chest counts as shown.
        player.MarkShown(chest);
        return new
        {
            chestId = chest.ChestId,
            chestType = row.Type,
            chest = new { normals = player.RewardRecords(chest.Groups[0]) },
        };
    }

    private static object Reset(Player player)
    {
        // Paid first: if the charge throws, the old run and the health of the cards stay as they
        // are.
        player.Charge(Reward.Of(ItemId.RaidTicket, player.Constants.Int(Constant.ExpeditionResetTickets)));
        player.BeginExpedition();
        player.HealAllCards();
        return Run(player);
    }

    /// <summary>The stage after the last one won, which is the only one that can be played, picked for or reported.</summary>
    private static ExpeditionStage NextStage(Player player, int number, Refusal refusal = Refusal.RaidStageNotClear)
    {
        var won = player.Account.ExpeditionStagesWon;
        // The second test matters after the last win: with all 15 stages won, 16 is the next
        // number but has no stage.
        RefusedException.ThrowIf(number != won + 1 || number > Expeditions.StageCount, refusal);
        return player.Account.Expedition.Stages[number - 1];
    }

    /// <summary>
    /// The rates are by slot of the raid deck as it was stored just before the battle; 0 for the dead and the empty.
    /// </summary>
    private static void KeepHealth(Player player, float[] rates)
    {
        // Without a stored raid deck there are no slots to go through, and no card changes.
        var deck = player.Account.Decks.Find(deck => deck is { Type: DeckType.Raid, Position: 0 });
        foreach (var (slot, cardId) in (deck?.Slots ?? []).Index())
        {
            // Skips empty slots and cards that the player no longer holds.
            if (cardId != 0 && player.Account.Cards.TryGetValue(cardId, out var card))
                card.HealthRate = Rate(rates, slot);
        }
    }

    /// <summary>
    /// Brings a rate from the client into 0 to 1. A slot past the end of the array gives 0, and so
    /// does NaN, which Clamp alone would let through.
    /// </summary>
    private static float Rate(float[] rates, int slot) =>
        rates.ElementAtOrDefault(slot) is var rate && float.IsFinite(rate) ? Math.Clamp(rate, 0, 1) : 0;

    /// <summary>The run as the expedition screen shows it: the stages up to the next one to play, and that one's rival.</summary>
    private static object Run(Player player)
    {
        var (account, expedition) = (player.Account, player.Account.Expedition);
        var won = account.ExpeditionStagesWon;
        // With 4 stages won this shows 5, the last of them not yet won; after the final win it
        // shows them all and no rival.
        var shown = expedition.Stages.Take(Math.Min(won + 1, Expeditions.StageCount));
        return new
        {
            info = new
            {
                matchedCampaignId = expedition.CampaignStage - 1,
                raidTicket = account[ItemId.RaidTicket],
                battlePoint = account[ItemId.BattlePoint],
                raidDeckPower = 0,
                raidStage = won,
                raidStarttime = expedition.StartedAt,
            },
            matchInfos = shown.Select((stage, index) => new
            {
                platformKey = "",
                nickname = player.NameOf(stage.Rival),
                level = stage.Rival.Level,
                stage = index + 1,
                stageBuff = stage.Offers.Length > 0 ? string.Join(',', stage.Offers) : "0",
                selectedBuff = stage.Pick,
                isSuccess = index < won ? 1 : 0,
                bonusReward = stage.Box,
            }),
            opponentDeckInfo = won < Expeditions.StageCount ? RivalRecords(expedition.Stages[won]) : [],
        };
    }

    /// <summary>
    /// An empty slot of the rival is sent as zeros to keep the later ones in their places.
    /// </summary>
    private static List<object> RivalRecords(ExpeditionStage stage) =>
    [
        .. stage.Rival.Deck.Select(object (card, slot) => new
        {
            id = card?.Id ?? 0,
            count = 0,
            star = card?.Star ?? 0,
            level = card?.Level ?? 0,
            hpRate = stage.RivalHealth.ElementAtOrDefault(slot),
        }),
    ];

    private sealed record StageRequest(int RaidStage);

    private sealed record Choice(int RaidStage, int SelectedBuff);

    /// <summary>
    /// Both arrays go by slot. The opponent's is read only after a defeat.
    /// </summary>
    private sealed record Report(int RaidStage, int EndResult, float[] DragonHpRates, float[] OpponentDragonHpRates);
}
