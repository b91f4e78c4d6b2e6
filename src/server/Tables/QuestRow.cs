/*
 * Turns rows of the quest table into typed steps, each with one goal that opens it and one that
 * clears it. GameTables groups them by Group and sorts by Step, so steps of equal number keep
 * their table order.
 */
namespace Wyrmspin.Server.Tables;

/// <summary>
/// Cells.Member matches the Type cell to these names, case included, so renaming one stops the
/// start at the rows that use it.
/// </summary>
internal enum QuestType
{
    None,
    Tutorial,
    Daily,
    Weekly,
    Main,
    Tutorial_bonus,
    Tutorial_sub,
    DailyCoinCollect,
    PVPSeasonQuest,
}

/// <summary>One step of a quest group.</summary>
/// <param name="AdvancesByItself">The step needs no claim and pays by mail.</param>
internal sealed record QuestRow(
    int Id,
    QuestType Type,
    int Group,
    int Step,
    QuestGoal Opening,
    QuestGoal Goal,
    int RewardGroup,
    bool AdvancesByItself,
    int NameStringId,
    int DescriptionStringId)
{
    public bool StartsOverDaily => Type is QuestType.Daily or QuestType.DailyCoinCollect;

    /// <summary>The client's tutorial runner claims these rows, whatever their progress.</summary>
    public bool IsTutorial => Type is QuestType.Tutorial or QuestType.Tutorial_sub;

    /// <summary>
    /// Any RewardMethod but 1, 0 included, leaves AdvancesByItself false.
    /// </summary>
    public static QuestRow Read(Cells cells) => new(
        cells.Int("Id"),
        cells.Member<QuestType>("Type"),
        cells.Int("QuestGroup"),
        cells.Int("QuestNum"),
        new QuestGoal(cells.Member<QuestCondition>("QuestOpenCondition"), cells.Number<long>("QuestOpenConditionValue")),
        new QuestGoal(cells.Member<QuestCondition>("QuestClearCondition"), cells.Number<long>("QuestClearConditionValue")),
        cells.Int("RewardGroupID"),
        cells.Int("RewardMethod") == 1,
        cells.Int("NameID"),
        cells.Int("DescID"));
}

/// <summary>
/// Target is a long, so it may exceed the int range that bounds the row's other numbers.
/// </summary>
internal readonly record struct QuestGoal(QuestCondition Condition, long Target);
