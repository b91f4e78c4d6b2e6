/*
 * Gives numbers to the wordings of the events, which EventTemplates passes to Kit, and to those of
 * the quality setting.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    /// <summary>
    /// Each event has a name and a description, which EventTemplates.Events pairs with its symbol.
    /// </summary>
    public const int EventLanternName = 37600;
    public const int EventLanternDesc = 37601;
    public const int EventCometName = 37602;
    public const int EventCometDesc = 37603;
    public const int EventNew = 37604;
    public const int EventHowTo = 37605;
    public const int EventSymbols = 37606;
    public const int EventPlunderWon = 37607;
    public const int EventPlunderLost = 37608;
    public const int EventPlunderSpin = 37609;
    public const int EventTicketSpin = 37610;
    public const int EventRoundReward = 37611;
    public const int EventEndsIn = 37612;
    public const int EventGo = 37613;
    public const int EventRoundClear = 37614;
    public const int EventGauge = 37615;
    public const int EventHint = 37616;
    /// <summary>
    /// The quality setting starts at 37620, leaving 37617 to 37619 without a constant here.
    /// </summary>
    public const int SettingsQuality = 37620;
    public const int SettingsQualityHigh = 37621;
    public const int SettingsQualityLow = 37622;
}
