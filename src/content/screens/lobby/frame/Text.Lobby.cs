/*
 * Numbers the lobby's texts; templates pass these constants to the kit in place of words.
 */
namespace Wyrmspin.Content;

// The words of lobby.tsv.
public static partial class Text
{
    /// <summary>
    /// PageBar pairs these six captions with icons by name, so the order of its own table decides
    /// which tab gets which.
    /// </summary>
    public const int ShopTab = 34000;
    public const int CombineTab = 34001;
    public const int SlotTab = 34002;
    public const int DeckTab = 34003;
    public const int ModesTab = 34004;
    public const int WheelTab = 34005;
    public const int AutoSpinNudge = 34006;
    public const int PlayerLevelUp = 34007;
    public const int PlayerLevelReached = 34008;
    public const int ReviewTitle = 34009;
    public const int ReviewAsk = 34010;
    public const int ReviewButton = 34011;
    public const int LinkAccountTitle = 34012;
    public const int LinkAccountAsk = 34013;
    public const int PlayerLevelOnly = 34014;
}
