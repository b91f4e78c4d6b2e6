/*
 * Gives names to the shop's string ids, in the same partial class as the other id lists, so a name
 * taken there cannot be used again here. Being const, a value is copied into the code that uses
 * it, and an assembly built against an old number keeps it until rebuilt.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int ShopTitle = 34000;
    /// <summary>
    /// The title is 34000 but the rest run from 47001 to 47032 with gaps, such as 47024 and 47031,
    /// so read an id here and do not count from its neighbour.
    /// </summary>
    public const int ShopTabGems = 47001;
    public const int ShopTabCoins = 47002;
    public const int ShopTabTickets = 47003;
    public const int ShopTabEggs = 47004;
    public const int ShopTabDaily = 47005;
    public const int ShopTabTokens = 47006;
    public const int ShopTabOffers = 47007;
    public const int ShopWatch = 47010;
    public const int ShopRefresh = 47011;
    public const int ShopRefreshHint = 47012;
    public const int ShopConfirmTitle = 47013;
    public const int ShopPackageTitle = 47014;
    public const int ShopHideToday = 47015;
    public const int ShopContents = 47016;
    public const int ShopBuffTitle = 47017;
    public const int ShopBuffHint = 47018;
    public const int ShopRenews = 47019;
    public const int ShopSoldOut = 47020;
    public const int ShopLocked = 47021;
    public const int ShopFirstBonus = 47022;
    public const int ShopEnds = 47023;
    public const int ShopNeedDragon = 47025;
    public const int ShopBonusGauge = 47026;
    public const int ShopBonusReady = 47027;
    public const int ShopDragonOfferTitle = 47028;
    public const int ShopBuffButton = 47029;
    public const int ShopActive = 47030;
    public const int ShopExchangeHint = 47032;
}
