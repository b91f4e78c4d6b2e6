using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>What a spin can win, numbered as the client's result codes are.</summary>
internal enum SpinOutcome
{
    Plunder,
    RaidTickets,
    NormalChest,
    Spins,
    OneCoin,
    TwoCoins,
    ThreeCoins,
    OneBundle,
    TwoBundles,
    ThreeBundles,
    EpicChest,
    Event,
}

/// <summary>The coin prizes of the player's stage, rounded exactly as the client rounds those that it shows.</summary>
internal static class Prizes
{
    /// <summary>The prize of three bundles, from which the others derive.</summary>
    public static long TopPrize(this Player player) => player.TopPrize(player.Stage);

    public static long TopPrize(this Player player, CampaignRow stage)
    {
        var constants = player.Constants;
        var steps = Divide(stage.Id - 1, constants.Int(Constant.StagesPerPrizeStep));
        return FloorToHundreds(constants.Int(Constant.FirstTopPrize) + steps * constants.Int(Constant.TopPrizeGrowth));
    }

    public static long CoinPrize(this Player player, SpinOutcome outcome)
    {
        var divisors = player.Constants.Ints(Constant.PrizeDivisors);
        return outcome switch
        {
            SpinOutcome.OneCoin => Share(player.CoinPrize(SpinOutcome.ThreeCoins), divisors[0]),
            SpinOutcome.TwoCoins => Share(player.CoinPrize(SpinOutcome.ThreeCoins), divisors[1]),
            SpinOutcome.ThreeCoins => Share(player.TopPrize(), divisors[2]),
            SpinOutcome.OneBundle => Share(player.TopPrize(), divisors[3]),
            SpinOutcome.TwoBundles => Share(player.TopPrize(), divisors[4]),
            SpinOutcome.ThreeBundles => player.TopPrize(),
            _ => 0,
        };
    }

    private static long Share(long prize, int divisor) => Divide(prize, divisor) switch
    {
        > 100 and var share => FloorToHundreds(share),
        var share => share,
    };

    private static long Divide(long amount, int divisor) => divisor == 0 ? 0 : amount / divisor;

    private static long FloorToHundreds(long amount) => amount / 100 * 100;
}
