/*
 * Pays one spin of the wheel per call: WheelStep picks the factors and weights, a weighted draw
 * picks the sector, and the sector's factor times the player's top prize is granted as coins
 * before the step advances.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The daily wheel and the gold wheel after it. Settling makes them ready again.</summary>
internal static class WheelRoutes
{
    public static void Map(Router router) => router.Post("roulette/daily", Spin);

    private static object Spin(Player player)
    {
        var account = player.Account;
        var (factors, weights) = account.WheelStep switch
        {
            0 => (Constant.WheelFactors, Constant.WheelWeights),
            1 => (Constant.GoldWheelFactors, Constant.GoldWheelWeights),
            _ => throw new RefusedException(Refusal.WheelResting),
        };
        // Pairs each weight with its position, so the draw yields a sector number: weights 0, 3, 1
        // give sector 1 three times in four and never sector 0. The factors must keep the same
        // order.
        int sector = player.Random.Weighted(player.Constants.Ints(weights).Index(), choice => choice.Item).Index;

        // In single precision, as the client works out the sector's label.
        long prize = (int)(player.Constants.Floats(factors)[sector] * player.TopPrize());
        player.Grant([Reward.Of(ItemId.Coin, prize)], CoinCounting.Collected);
        (account.WheelStep, account.WheelSpunAt) = (account.WheelStep + 1, player.Now);
        // Built after the grant, so money already includes the prize.
        return new
        {
            roulette = sector,
            addValue = prize,
            money = account[ItemId.Coin],
            dailyRouletteStep = account.WheelStep,
            dailyRoulettePlaytime = account.WheelSpunAt,
        };
    }
}
