/*
 * Lists the bot friends of a linked account and takes gifts to them. Both handlers first call
 * RequireLink, which needs the Call for its store, while the gifts already sent are kept in the
 * account's record of today. That record decides both the state in the list and whether Send
 * accepts a gift.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>An account with a Facebook link has five bots for friends. A gift to one of them earns the sender a little.</summary>
internal static class FriendRoutes
{
    /// <summary>The ids by which the client's stand-in provider knows them.</summary>
    private static readonly string[] Friends = ["friend1", "friend2", "friend3", "friend4", "friend5"];

    public static void Map(Router router)
    {
        // The route has no input of its own; Empty fills the place so that the handler gets the
        // Call.
        router.Get<Empty>("friendGift", (call, player, _) => List(call, player));
        router.Post<Gift>("friendGift", Send);
    }

    private static object List(Call call, Player player)
    {
        RequireLink(call, player);
        // Zip pairs keys with bot names by position. The state is true while the friend can still
        // be given something today.
        return new
        {
            friends = Friends.Zip(player.Tables.BotNames, (key, name) => new
            {
                fbKey = key,
                name = player.Tables.Strings.Format(name, player.Account.Language),
                state = !player.Account.Today.FriendsGifted.Contains(key),
            }),
        };
    }

    private static object Send(Call call, Player player, Gift gift)
    {
        RequireLink(call, player);
        var gifted = player.Account.Today.FriendsGifted;
        // A gift needs a known friend who has had none today, and a day's total below the limit.
        RefusedException.ThrowIf(
            !Friends.Contains(gift.FriendFBKey) || gifted.Contains(gift.FriendFBKey)
            || gifted.Count >= player.Constants.Int(Constant.DailyGiftLimit),
            Refusal.DataError);

        // Noted before the reward is granted, so the same gift sent again is refused.
        gifted.Add(gift.FriendFBKey);
        // An item id, then its count.
        var thanks = player.Constants.Ints(Constant.GiftReward);
        var granted = player.Grant([new Reward(thanks[0], thanks[1])], CoinCounting.Uncounted);
        return new { state = false, rewards = player.RewardRecords(granted.Rewards) };
    }

    private static void RequireLink(Call call, Player player) =>
        RefusedException.ThrowIf(
            !call.Store.LinkedPlatforms(player.Account.Id).Contains(Platform.Facebook), Refusal.NoFacebookLink);

    private sealed record Gift(string FriendFBKey);
}
