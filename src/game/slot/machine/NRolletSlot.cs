namespace Wyrmspin.Slot;

/// <summary>The faces of a reel, in their order around the drum.</summary>
public enum NRolletSlot
{
    Attack,
    Raid,
    NormalGachya,
    Coin,
    Spin,
    Bundle,
    UpgradeGachya,
    Event,
    Max,
}
