/*
 * Numbers the kinds of quest that DT_QuestData_Info.Type can hold.
 */
namespace Wyrmspin.Tables;

public enum NQuestType
{
    None = 0,
    Tutorial = 1,
    Daily = 2,
    Weekly = 3,
    Main = 4,
    Tutorial_bonus = 5,
    Tutorial_sub = 6,
    DailyCoinCollect = 7,
    PVPSeasonQuest = 8,
}
