/*
 * Translates the result code of a spin into the winning face and the number of reels that show it,
 * from which the reels' faces are then chosen. The same names tell the follow-up whether coins or
 * a chest are due.
 */
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

/// <summary>What a spin has won, numbered as the server's result codes are.</summary>
public enum SpinOutcome
{
    /// <summary>
    /// Codes count up from 0 here, so inserting or moving a member would misread the server's
    /// replies.
    /// </summary>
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
    UpgradeChest,
    Event,
}

public static class SpinOutcomes
{
    extension(PlayRouletteRecv result)
    {
        // The cast accepts any number; an unknown code only throws once Match is read.
        public SpinOutcome Outcome => (SpinOutcome)result.roulette;
    }

    extension(SpinOutcome outcome)
    {
        // Relies on the six coin and bundle results standing together, codes 4 to 9.
        public bool PaysCoins => outcome is >= SpinOutcome.OneCoin and <= SpinOutcome.ThreeBundles;

        public bool IsChest => outcome is SpinOutcome.NormalChest or SpinOutcome.UpgradeChest;

        /// <summary>The face that wins, and how many reels show it.</summary>
        public (NRolletSlot Face, int Count) Match => outcome switch
        {
            SpinOutcome.Plunder => (NRolletSlot.Attack, 3),
            SpinOutcome.RaidTickets => (NRolletSlot.Raid, 3),
            SpinOutcome.NormalChest => (NRolletSlot.NormalGachya, 3),
            SpinOutcome.Spins => (NRolletSlot.Spin, 3),
            >= SpinOutcome.OneCoin and <= SpinOutcome.ThreeCoins => (NRolletSlot.Coin, outcome - SpinOutcome.OneCoin + 1),
            >= SpinOutcome.OneBundle and <= SpinOutcome.ThreeBundles => (NRolletSlot.Bundle, outcome - SpinOutcome.OneBundle + 1),
            SpinOutcome.UpgradeChest => (NRolletSlot.UpgradeGachya, 3),
            SpinOutcome.Event => (NRolletSlot.Event, 3),
            _ => throw new ArgumentOutOfRangeException(nameof(outcome), outcome, "No spin ends so."),
        };
    }
}
