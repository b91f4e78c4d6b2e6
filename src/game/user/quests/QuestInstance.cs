using Wyrmspin.Net;
using Wyrmspin.Tables;

namespace Wyrmspin.User;

/// <summary>One quest line of the player: the server's record joined to the rows of its steps.</summary>
public sealed class QuestInstance
{
    /// <summary>An empty model, for <see cref="Init"/> to bind.</summary>
    public QuestInstance()
    {
    }

    public QuestInstance(PacketDatas.Quest packetData) => Init(packetData);

    /// <param name="packetData">The record to keep.</param>
    /// <param name="group">The rows of the record's group, for a caller that has them at hand.</param>
    public QuestInstance(PacketDatas.Quest packetData, IReadOnlyDictionary<int, DT_QuestData_Info> group)
    {
        (this.packetData, DTGroup) = (packetData, group);
        Init(packetData);
    }

    /// <summary>The first record that it was given; later ones are copied into it. At step 0 the quest is not open yet.</summary>
    public PacketDatas.Quest packetData { get; private set; } = null!;

    /// <summary>The rows by step.</summary>
    public IReadOnlyDictionary<int, DT_QuestData_Info> DTGroup { get; private set; } = null!;

    /// <summary>The row of the current step; the first row while the quest is not open.</summary>
    public DT_QuestData_Info DTData { get; private set; } = null!;

    /// <summary>What it counts now: to open at step 0, after that to clear the step.</summary>
    public NQuestCondition QuestCondition { get; private set; }

    public long QuestConditionValue { get; private set; }

    /// <summary>Whether it is unfinished and has reached its target.</summary>
    public bool IsDue => !packetData.isFinish && packetData.progress >= QuestConditionValue;

    /// <summary>Binds it to a record, or again to its own after the step has changed.</summary>
    /// <exception cref="KeyNotFoundException">The table lacks the group or the step.</exception>
    public void Init(PacketDatas.Quest record)
    {
        if (packetData?.groupId != record.groupId)
            DTGroup = CDT_QuestDataManager.Instance.QuestGroup[record.groupId];

        DTData = DTGroup[Math.Max(record.step, 1)];
        packetData ??= record;
        packetData.Reset(record);
        if (packetData.step == 0 && DTData.QuestOpenCondition == NQuestCondition.None)
            packetData.step = 1;

        (QuestCondition, QuestConditionValue) = packetData.step == 0
            ? (DTData.QuestOpenCondition, DTData.QuestOpenConditionValue)
            : (DTData.QuestClearCondition, DTData.QuestClearConditionValue);
    }

    /// <summary>Starts the first step, from nothing.</summary>
    internal void Open()
    {
        (packetData.step, packetData.progress) = (1, 0);
        Init(packetData);
    }

    /// <summary>Passes every step that the progress covers, carrying the rest. The last step is never left.</summary>
    internal void AdvanceUnclaimed()
    {
        while (IsDue)
        {
            if (packetData.step == DTGroup.Count)
                packetData.isFinish = true;
            else
                (packetData.step, packetData.progress) = (packetData.step + 1, packetData.progress - QuestConditionValue);

            Init(packetData);
        }
    }
}
