using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>How far the player has come in one quest group.</summary>
    public sealed class Quest
    {
        public int groupId;

        /// <summary>0 until the group has opened.</summary>
        public int step;

        public long progress;
        public bool isFinish;

        public Quest()
        {
        }

        public Quest(DT_QuestData_Info row) => groupId = row.QuestGroup;

        public void Reset(Quest other) =>
            (groupId, step, progress, isFinish) = (other.groupId, other.step, other.progress, other.isFinish);
    }

    /// <summary>Asks for the groups of one type, or with <see cref="NQuestType.None"/> for all.</summary>
    [PacketName("quest", Get, 18001)]
    public sealed record GetQuestSend(NQuestType type = NQuestType.None) : BaseSendData<GetQuestSend, GetQuestRecv>;

    public sealed class GetQuestRecv
    {
        public List<Quest> quests = [];
    }

    [PacketName("quest/begin", Command, 18002)]
    public sealed record QuestBeginSend(List<int> ids) : BaseSendData<QuestBeginSend, QuestBeginRecv>;

    public sealed class QuestBeginRecv
    {
        public List<Quest> quests = [];
    }

    /// <summary>Claims a step. The id is that of its table row, not of its group.</summary>
    [PacketName("quest/reward", Command, 18003)]
    public sealed record QuestRewardSend(int id) : BaseSendData<QuestRewardSend, QuestRewardRecv>;

    public sealed class QuestRewardRecv : RewardRecv
    {
        public Quest quest = null!;
    }

    [PacketName("quest/tutorialGacha", Command, 18004)]
    public sealed record TutorialGachaSend : BaseSendData<TutorialGachaSend, TutorialGachaRecv>;

    public sealed class TutorialGachaRecv : ChestRecv;
}
