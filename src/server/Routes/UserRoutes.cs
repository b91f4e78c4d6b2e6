/*
 * Serves the player's own account: its record, its remaining items, level-ups, the nickname and
 * the spin count. Map ties each path to a handler, which works on player.Account and returns the
 * reply. The handlers that change something check the request first and throw a RefusedException,
 * so a refused call leaves the account as it was. Balances are split between two replies: those in
 * InUserRecord go out with the user record, the rest with the item list, so the set and the record
 * must change together.
 */
using System.Text;
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The player's own record: balances, level and name.</summary>
internal static class UserRoutes
{
    private const int ShortestNickname = 2;
    private const int LongestNickname = 12;

    /// <summary>The items that the user record carries. Listing one of them again would break the client's login.</summary>
    private static readonly HashSet<ItemId> InUserRecord =
    [
        ItemId.Exp, ItemId.Coin, ItemId.Gem, ItemId.Spin, ItemId.RaidTicket, ItemId.PromotionPotion, ItemId.RuneDusty,
        ItemId.Key, ItemId.DungeonKeyB, ItemId.RuneStoneA, ItemId.RuneStoneB, ItemId.RuneStoneC,
    ];

    public static void Map(Router router)
    {
        router.Get("user", player => new { user = UserRecord(player) });
        router.Get("item", ListOtherItems);
        router.Post("user/levelup", LevelUp);
        router.Post<Naming>("user/nickname", Rename);
        router.Post<SpinCount>("user", SetSpins);
    }

    private static object UserRecord(Player player)
    {
        var account = player.Account;
        // The daily counters are narrowed to sbyte by saturating: a count of 200 goes out as 127,
        // where a plain cast would wrap it to -56.
        return new
        {
            ukey = account.UserKey,
            nickname = account.Nickname,
            level = account.Level,
            exp = account[ItemId.Exp],
            money = account[ItemId.Coin],
            gem = account[ItemId.Gem],
            freeGem = 0,
            spin = account[ItemId.Spin],
            raidTicket = account[ItemId.RaidTicket],
            dragonPotion = account[ItemId.PromotionPotion],
            runeDusty = account[ItemId.RuneDusty],
            coinKey = account[ItemId.Key],
            stoneKey = account[ItemId.DungeonKeyB],
            runeStoneA = account[ItemId.RuneStoneA],
            runeStoneB = account[ItemId.RuneStoneB],
            runeStoneC = account[ItemId.RuneStoneC],
            gachaPoint = account.GachaPoints,
            raidStage = account.ExpeditionStagesWon,
            dragonMaxSize = player.Tables.Cards.Count,
            campaignId = account.Campaign.Stage,
            campaignBossId = account.Campaign.BeatenStage,
            campaignWave = account.Campaign.ClearedWaves,
            campaignMoneyRewardtime = account.Campaign.IdleRewardCollectedAt,
            dailyRouletteStep = account.WheelStep,
            dailyRoulettePlaytime = account.WheelSpunAt,
            dailyRefreshCount = sbyte.CreateSaturating(account.Today.PaidStoreRefreshes),
            dailyAdRefreshCount = sbyte.CreateSaturating(account.Today.VideoStoreRefreshes),
            dailyAdCount = sbyte.CreateSaturating(account.Today.FreeVideos),
            nextAdViewTime = account.NextVideoAt,
            spinGentime = account.SpinsChargedAt,
            nowtime = player.Now,
        };
    }

    /// <summary>
    /// Leaves out items with a count of 0, ids that the item table lacks and balances that the user
    /// record already carries.
    /// </summary>
    private static object ListOtherItems(Player player) => new
    {
        items = player.Account.Items
            .Where(item => item.Value > 0 && player.Tables.Items.Contains(item.Key) && !InUserRecord.Contains((ItemId)item.Key))
            .Select(item => new { id = item.Key, count = item.Value }),
    };

    /// <summary>Gaining experience never levels: the client asks for each level as its animation reaches it.</summary>
    private static object LevelUp(Player player)
    {
        var account = player.Account;
        // The row looked up is that of the level to be reached: at level 4, row 5 decides, and if
        // its CumulativeExp is 100, then 100 suffices and 99 is refused. The threshold is a
        // running total, so no experience is deducted. At the top level there is no next row,
        // which gives the same refusal.
        if (!player.Tables.UserLevels.TryGetValue(account.Level + 1, out var next) || account[ItemId.Exp] < next.CumulativeExp)
            throw new RefusedException(Refusal.ExpShortage);

        account.Level++;
        player.Count(QuestCondition.UserLvUp, account.Level);
        var granted = player.Grant(next.Rewards, CoinCounting.Collected);
        return new { level = account.Level, rewards = player.RewardRecords(granted.Rewards) };
    }

    private static Empty Rename(Player player, Naming request)
    {
        // Counts runes rather than chars, so a letter stored as a surrogate pair counts once. An
        // unpaired surrogate is read as the replacement character, which is no letter or digit and
        // is refused, as are spaces. Both length limits are themselves allowed.
        var characters = request.Nickname.EnumerateRunes().ToList();
        RefusedException.ThrowIf(characters.Count is < ShortestNickname or > LongestNickname, Refusal.NicknameLength);
        RefusedException.ThrowIf(!characters.All(Rune.IsLetterOrDigit), Refusal.NicknameSpecialCharacter);
        player.Account.Nickname = request.Nickname;
        return Empty.Reply;
    }

    private static Empty SetSpins(Call call, Player player, SpinCount request)
    {
        // Outside developer mode every request is refused. The number replaces the balance rather
        // than adding to it, and 0 is accepted.
        RefusedException.ThrowIf(!call.Settings.DeveloperMode || request.Spin < 0, Refusal.DataError);
        player.Account[ItemId.Spin] = request.Spin;
        return Empty.Reply;
    }

    private sealed record Naming(string Nickname);

    private sealed record SpinCount(int Spin);
}
