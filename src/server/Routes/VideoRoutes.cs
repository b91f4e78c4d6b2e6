using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>
/// The rewards of rewarded videos that are claimed on their own: the lobby's free video, and the offers made when the
/// player runs short of something. That a video was watched is taken on trust; how often it pays is not.
/// </summary>
internal static class VideoRoutes
{
    public const string FreeVideo = "Main_FreeItem";

    public static void Map(Router router) => router.Post<Claim>("adRewards", PayVideo);

    private static object PayVideo(Player player, Claim claim) =>
        claim.PlacementName == FreeVideo ? PayFreeVideo(player) : PayPlacement(player, claim.PlacementName ?? "");

    private static object PayFreeVideo(Player player)
    {
        var (account, constants) = (player.Account, player.Constants);
        RefusedException.ThrowIf(
            account.Today.FreeVideos >= constants.Int(Constant.FreeVideosPerDay) || player.Now + Settling.Slack < account.NextVideoAt,
            Refusal.DailyPurchaseLimit);

        account.Today.FreeVideos++;
        account.NextVideoAt = player.Now + constants.Duration(Constant.FreeVideoInterval);
        var (rewards, chest) = Pay(player, player.Tables.RewardGroups[constants.Int(Constant.FreeVideoReward)]);
        return new
        {
            rewards,
            chestId = chest.Id,
            chestType = chest.Type,
            chest = chest.Contents,
            nextAdViewDateTime = account.NextVideoAt,
            adViewCount = short.CreateSaturating(account.Today.FreeVideos),
        };
    }

    // Placements whose video pays through another route (a doubled reward, a refresh, a buff) name no item here.
    private static object PayPlacement(Player player, string name)
    {
        if (!player.Tables.AdPlacements.TryGetValue(name, out var placement) || placement.RewardId == 0)
            throw new RefusedException(Refusal.DataError);

        var watched = player.Account.Today.PlacementVideos;
        int today = watched.GetValueOrDefault(name);
        RefusedException.ThrowIf(placement.DailyLimit != 0 && today >= placement.DailyLimit, Refusal.DailyPurchaseLimit);
        watched[name] = today + 1;

        var (rewards, chest) = Pay(player, [new Reward(placement.RewardId, placement.RewardCount)]);
        return new { rewards, chestId = chest.Id, chestType = chest.Type, chest = chest.Contents };
    }

    private static (List<object> Rewards, (int Id, ChestType Type, List<object> Contents) Chest) Pay(
        Player player, IEnumerable<Reward> rewards)
    {
        var granted = player.Grant(rewards, CoinCounting.Collected);
        return (player.RewardRecords(granted.Rewards), player.HandOverChest(granted.Chests));
    }

    private sealed record Claim(string? PlacementName = null);
}
