/*
 * Gives numbers to the wordings of the chest screen, the campaign and the plunder history, so that
 * builders such as ChestTemplate can pass a number to Kit instead of the words.
 */
namespace Wyrmspin.Content;

// The words of chests.tsv.
public static partial class Text
{
    public const int ChestPickOne = 35100;
    public const int ChestNewDragon = 35101;
    public const int ChestJoins = 35102;
    public const int ChestDrawAgain = 35103;
    public const int ChestDrawAgainHint = 35104;
    public const int ChestKeep = 35105;
    public const int ChestBuyAgain = 35106;

    /// <summary>The first of four, from bronze to platinum.</summary>
    public const int GradeNames = 35108;

    /// <summary>
    /// GradeNames covers 35108 to 35111 with one constant, which makes 35112 the next number free.
    /// </summary>
    public const int CampaignTitle = 35112;
    public const int CampaignWorld = 35113;
    public const int CampaignNextStage = 35114;
    public const int CampaignNewWorld = 35115;
    public const int CampaignIdleRewards = 35116;
    public const int CampaignBossRewards = 35117;
    public const int CampaignSlotPrizes = 35118;
    public const int CampaignChestOdds = 35119;
    public const int PlunderHistoryTitle = 35120;
    public const int PlunderHistoryTaken = 35121;
    public const int PlunderHistoryLost = 35122;
}
