/*
 * Numbers the texts of the quest sheet and the newbie popup; QuestTemplates passes them to the kit
 * in place of words.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int QuestsTitle = 39000;
    public const int QuestsDaily = 39001;
    public const int QuestsMain = 39002;
    public const int QuestsDailyHint = 39003;
    public const int QuestsMainHint = 39004;
    public const int NewbieTitle = 39005;
    public const int NewbieButton = 39006;
    public const int NewbieHint = 39007;
    public const int QuestRunning = 39008;
}
