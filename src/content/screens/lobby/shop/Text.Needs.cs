/*
 * Gives names to string ids as compile-time integers, which a template such as VideoRewardTemplate
 * hands to Kit where words would stand. The class is partial, so a name must be unique across all
 * its parts.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int FreeVideoTitle = 37500;
    public const int FreeVideoHint = 37501;
    public const int FreeVideoWatch = 37502;
    public const int FreeVideoNextIn = 37503;
    public const int FreeVideoDone = 37504;
    public const int FreeVideoToday = 37505;
    public const int FreeVideoButton = 37506;

    /// <summary>
    /// The groups start at 37500, 37510 and 37530, so 37507 to 37509 have no name in this list.
    /// </summary>
    public const int NeedSpinsTitle = 37510;
    public const int NeedCoinsTitle = 37511;
    public const int NeedGemsTitle = 37512;
    public const int NeedTicketsTitle = 37513;
    public const int NeedHint = 37514;
    public const int NeedOffer = 37515;
    public const int NeedVideo = 37516;
    public const int NeedFree = 37517;
    public const int NeedToShop = 37518;
    public const int NeedShopGems = 37519;
    public const int NeedShopCoins = 37520;
    public const int NeedShopTickets = 37521;
    public const int NeedShopSpins = 37522;

    public const int RatesTitle = 37530;
    public const int RatesButton = 37531;
    public const int RatesHint = 37532;
}
