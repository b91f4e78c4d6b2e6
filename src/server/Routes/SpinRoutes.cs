/*
 * Plays one spin per request and tells the lobby about spins and events. Play takes the bet, lets
 * Draw choose an outcome by weight and has Pay credit it, then hands over a chest if one was won
 * and earns event points. A plunder only opens a match through PlunderRoutes, and its coins come
 * when that match ends. The Win record carries the result from the paying methods back to the
 * reply.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The slot machine.</summary>
internal static class SpinRoutes
{
    public static void Map(Router router)
    {
        router.Get<Empty>("roulette/ready", (call, player, _) => Ready(call, player));
        router.Post<Spin>("roulette/play", Play);
    }

    // The lobby asks after its popups and after every battle; the next event's start has the lobby ask again.
    private static object Ready(Call call, Player player) => new
    {
        spinGentime = player.Account.SpinsChargedAt,
        events = call.ListRunningEvent(player) is { } running ? [running] : Array.Empty<object>(),
        nextEvent = call.NextEvent() is { } next ? Events.Record(next) : null,
    };

    // Which bets the player may choose is the client's matter: a stored bet outlives falling spins and a change of account.
    private static object Play(Call call, Player player, Spin request)
    {
        var (account, bet) = (player.Account, request.BetSpin);
        // Only a bet from the table passes, so the multiplications further on rely on this check
        // as much as the balance does.
        RefusedException.ThrowIf(
            !player.Constants.Ints(Constant.Bets).Contains(bet) || account[ItemId.Spin] < bet, Refusal.SpinShortage);

        account[ItemId.Spin] -= bet;
        player.Count(QuestCondition.SlotMachineUseCount, 1);
        player.Count(QuestCondition.UseSpinCount, bet);

        var outcome = Draw(player, call.HasEventSymbol(player));
        var win = Pay(player, outcome, bet);
        var chest = player.HandOverChest(win.Chest is null ? [] : [win.Chest]);
        // Just these three outcomes earn points; any other gives 0, yet the event's state is still
        // fetched for the reply.
        var progress = call.EarnEventPoints(player, points => outcome switch
        {
            SpinOutcome.Event => points.Symbols,
            SpinOutcome.Plunder => points.Attack,
            SpinOutcome.RaidTickets => points.RaidTicket,
            _ => 0,
        });
        var reply = new
        {
            roulette = outcome,
            addValue = win.Amount,
            buffMoney = win.BuffMoney,
            spin = account[ItemId.Spin],
            spinGentime = account.SpinsChargedAt,
            raidTicket = account[ItemId.RaidTicket],
            dragonLvUpPotion = account[ItemId.LvUpPotion],
            matchIdx = win.MatchIndex,
            chestId = chest.Id,
            chest = chest.Contents,
            eventInfo = progress.Info,
            eventClears = progress.Clears,
            eventRewards = player.RewardRecords(progress.Rewards),
        };
        // The balances in the reply were read before this call, so they do not include the event
        // rewards, which are listed apart.
        player.GrantEventRewards(progress);
        return reply;
    }

    private static SpinOutcome Draw(Player player, bool hasEventSymbol)
    {
        var weights = player.Constants.Ints(Constant.SpinWeights);
        // The enum's values index the weights, so their order must match the table's. Without an
        // event symbol to show, Event gets weight 0 and the other outcomes share its chance.
        return player.Random.Weighted(
            Enum.GetValues<SpinOutcome>(),
            outcome => outcome == SpinOutcome.Event && !hasEventSymbol ? 0 : weights[(int)outcome]);
    }

    private static Win Pay(Player player, SpinOutcome outcome, int bet)
    {
        if (outcome is SpinOutcome.Plunder or SpinOutcome.ThreeBundles)
            player.Count(outcome == SpinOutcome.Plunder ? QuestCondition.RaidPlayCount : QuestCondition.CoinBundle3MatchCount, 1);

        // Outcomes without an arm of their own, Event and ThreeBundles included, end in the last
        // one and pay CoinPrize times the bet.
        return outcome switch
        {
            SpinOutcome.Plunder => new Win(MatchIndex: PlunderRoutes.OpenMatch(player, bet)),
            SpinOutcome.NormalChest => WinChest(player, player.Stage.NormalSpinChest, bet),
            SpinOutcome.EpicChest => WinChest(player, player.Stage.EpicSpinChest, bet),
            SpinOutcome.RaidTickets => WinItems(player, ItemId.RaidTicket, bet),
            SpinOutcome.Spins => WinItems(player, ItemId.Spin, (long)player.Constants.Int(Constant.SpinsOfAMatch) * bet),
            _ => WinCoins(player, player.CoinPrize(outcome) * bet),
        };
    }

    // The buff's share is paid on top, and the quests count only the prize, as the client does.
    private static Win WinCoins(Player player, long prize)
    {
        var win = WinItems(player, ItemId.Coin, prize);
        // The share gets only the room left below the 32-bit limit: a prize of 2,147,483,000
        // leaves 647, so that the sum in Amount cannot overflow.
        var share = int.CreateSaturating(Math.Min(player.CoinBuffShare(win.Amount), int.MaxValue - (long)win.Amount));
        player.Grant([Reward.Of(ItemId.Coin, share)], CoinCounting.Uncounted);
        // Amount includes the share: a prize of 1,000 with a share of 200 is reported as 1,200, of
        // which 200 is buff money.
        return win with { Amount = win.Amount + share, BuffMoney = share };
    }

    /// <summary>
    /// A larger count is cut to the limit, and the account gets the same cut number: 3,000,000,000
    /// becomes 2,147,483,647.
    /// </summary>
    private static Win WinItems(Player player, ItemId item, long count)
    {
        // The client credits exactly the reply's amount, which has 32 bits.
        var amount = int.CreateSaturating(count);
        player.Grant([Reward.Of(item, amount)], CoinCounting.Collected);
        return new Win(amount);
    }

    private static Win WinChest(Player player, int chestId, int bet)
    {
        var chest = player.WinChest(player.Tables.Chests[chestId]);
        // The bet multiplies the contents, so 2 of an item at a bet of 3 become 6. This must
        // precede HandOverChest in Play, which reads the first group for the reply.
        chest.Groups[0] = chest.Groups[0].ConvertAll(reward => reward with { Count = reward.Count * bet });
        return new Win(Chest: chest);
    }

    private sealed record Spin(int BetSpin);

    /// <summary>
    /// A member left at its default means that the spin won nothing of that kind.
    /// </summary>
    private sealed record Win(int Amount = 0, int MatchIndex = 0, PendingChest? Chest = null, int BuffMoney = 0);
}
