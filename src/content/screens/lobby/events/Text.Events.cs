namespace Wyrmspin.Content;

public static partial class Text
{
    public const int EventLanternName = 37100;
    public const int EventLanternDesc = 37101;
    public const int EventCometName = 37102;
    public const int EventCometDesc = 37103;
    public const int EventNew = 37104;
    public const int EventHowTo = 37105;
    public const int EventSymbols = 37106;
    public const int EventPlunderWon = 37107;
    public const int EventPlunderLost = 37108;
    public const int EventPlunderSpin = 37109;
    public const int EventTicketSpin = 37110;
    public const int EventRoundReward = 37111;
    public const int EventEndsIn = 37112;
    public const int EventGo = 37113;
    public const int EventRoundClear = 37114;
    public const int EventGauge = 37115;
    public const int EventHint = 37116;
    public const int SettingsQuality = 37120;
    public const int SettingsQualityHigh = 37121;
    public const int SettingsQualityLow = 37122;
}
