namespace Wyrmspin.Tables;

/// <summary>The kind of a product, which decides its tab and tile in the shop.</summary>
public enum NStoreType
{
    Charge_Gem_First = 0,
    Charge_Gem = 1,
    Charge_Coin = 2,
    Charge_Spin = 3,
    RandomBox = 4,
    DailyStore = 5,
    MileageStore = 6,
    TokenExchange_Bronze = 7,
    TokenExchange_Silver = 8,
    TokenExchange_Gold = 9,
    TokenExchange_Platinum = 10,
    TokenExchange = 11,
    DailyStore1 = 12,
    DailyStore2 = 13,
    DailyStore3 = 14,
    DailyStore4 = 15,
    DailyStore5 = 16,
    DailyStore6 = 17,
    EventStore = 18,
    EventStore_WorldClear = 19,
    PVPTicket = 20,
    Subscribed = 21,
    Buff = 22,
    DragonAddPurchase = 23,
    EventStore_RunePack = 24,
    EventExchange_1 = 25,
}
