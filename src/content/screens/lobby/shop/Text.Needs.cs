namespace Wyrmspin.Content;

public static partial class Text
{
    public const int FreeVideoTitle = 37000;
    public const int FreeVideoHint = 37001;
    public const int FreeVideoWatch = 37002;
    public const int FreeVideoNextIn = 37003;
    public const int FreeVideoDone = 37004;
    public const int FreeVideoToday = 37005;
    public const int FreeVideoButton = 37006;

    public const int NeedSpinsTitle = 37010;
    public const int NeedCoinsTitle = 37011;
    public const int NeedGemsTitle = 37012;
    public const int NeedTicketsTitle = 37013;
    public const int NeedHint = 37014;
    public const int NeedOffer = 37015;
    public const int NeedVideo = 37016;
    public const int NeedFree = 37017;
    public const int NeedToShop = 37018;
    public const int NeedShopGems = 37019;
    public const int NeedShopCoins = 37020;
    public const int NeedShopTickets = 37021;
    public const int NeedShopSpins = 37022;

    public const int RatesTitle = 37030;
    public const int RatesButton = 37031;
    public const int RatesHint = 37032;
}
