/*
 * Numbers the texts of the slot page and of the away popup, so that layouts pass an id to Kit
 * instead of wording. Each id has to agree with its row in the table, so renumbering one means
 * changing both.
 */
namespace Wyrmspin.Content;

// The rows of content/strings/slot.tsv.
public static partial class Text
{
    public const int SlotSpin = 33500;
    public const int SlotHoldForAuto = 33501;
    public const int SlotStop = 33502;
    public const int SlotAutoSpinning = 33503;
    public const int SlotBet = 33504;
    /// <summary>
    /// Also labels the plain collect button of the away popup.
    /// </summary>
    public const int SlotCollect = 33505;
    public const int SlotFilling = 33506;
    public const int SlotBoss = 33507;
    public const int SlotDailyCoins = 33508;
    public const int SlotPlunder = 33509;
    public const int SlotExpedition = 33510;
    public const int SlotTreasure = 33511;
    public const int SlotFreeSpins = 33512;
    public const int SlotBigWin = 33513;
    public const int SlotJackpot = 33514;
    public const int SlotEvent = 33515;
    public const int AwayTitle = 33516;
    public const int AwayMessage = 33517;
    public const int AwayRate = 33518;
    public const int AwayCollectMore = 33519;
}
