using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>What the quest panels share: their rows, the order of those, and the claim.</summary>
public abstract class QuestListPanel : BasicUIPanel
{
    private const int AlreadyClaimedString = 4068;
    private const int NotReachedString = 4069;

    protected static NUserManager User => NUserManager.sm_Instance;

    /// <summary>Claims the row's quest, or says why it cannot be claimed.</summary>
    public void OnClick_DataUI(QuestInstanceDataUI row, string? command)
    {
        if (row.Data is not { } quest)
            return;

        if (quest.packetData.isFinish)
            NoticePanel.Show(AlreadyClaimedString);
        else if (quest.packetData.progress < quest.DTData.QuestClearConditionValue)
            NoticePanel.Show(NotReachedString);
        else
            NSession.CoSend(new QuestRewardSend(quest.DTData.Id).OnReply(reply => TakeReward(row, quest, reply)));
    }

    /// <summary>Lowers the red dot of the quest's type, unless another quest of that type can be claimed.</summary>
    public void OnFinishQuest(QuestInstance quest)
    {
        switch (quest.DTData.Type)
        {
            case NQuestType.Daily: User.haveDayliQuestReward = false; break;
            case NQuestType.Main: User.haveMainQuestReward = false; break;
            case NQuestType.Tutorial_bonus: User.haveNewbieQuestRewar = false; break;
        }

        User.questInstances.ForEach(CheckQuestRedDot);
        SceneEnterMainPanel.instance.IfExists()?.RefreshRedDot();
    }

    public void CheckQuestRedDot(QuestInstance quest) => User.CheckQuestRedDot(quest);

    /// <summary>A new row beside its template, showing the quest.</summary>
    public QuestInstanceDataUI CreateUI(QuestInstanceDataUI template, QuestInstance quest)
    {
        var row = template.Copy(template.Entity.Parent);
        Bind(row, quest);
        return row;
    }

    /// <summary>Claimable quests first, then running ones, then finished ones; each kind in table order.</summary>
    protected static void Sort(List<QuestInstanceDataUI> rows)
    {
        rows.Sort((one, other) => Rank(one.Data!).CompareTo(Rank(other.Data!)));
        rows.ForEach(row => row.Entity.MoveToFront());

        static (bool, bool, int) Rank(QuestInstance quest) => (quest.packetData.isFinish, !quest.IsDue, quest.DTData.Id);
    }

    /// <summary>Shows the quests in the pooled rows, and adds the rows that the pool lacks.</summary>
    protected void Fill(List<QuestInstanceDataUI> rows, QuestInstanceDataUI template, IEnumerable<QuestInstance> quests)
    {
        foreach (var (index, quest) in quests.Index())
        {
            if (index < rows.Count)
                Bind(rows[index], quest);
            else
                rows.Add(CreateUI(template, quest));
        }
    }

    protected void Bind(QuestInstanceDataUI row, QuestInstance quest)
    {
        row.Init(quest);
        row.Entity.SetActive(true);
        row.SetOnClickEvent(OnClick_DataUI);
        row.Refresh();
    }

    /// <summary>The claim has been counted; its rewards are still on show.</summary>
    protected virtual void OnClaimed()
    {
    }

    /// <summary>A popup with the claim's rewards has closed. The row may have been given another quest meanwhile.</summary>
    protected abstract void OnRewardClose(QuestInstanceDataUI row, QuestInstance quest);

    private void TakeReward(QuestInstanceDataUI row, QuestInstance quest, QuestRewardRecv reply)
    {
        quest.Init(reply.quest);
        User.AddQuest(NQuestCondition.QuestClearID, quest.DTData.Id);
        if (quest.DTData.Type == NQuestType.Tutorial_bonus)
            User.AddQuest(NQuestCondition.BonusTutorialClearCount, 1);

        if (reply.rewards.Count > 0)
        {
            SimpleRewardPanel.Open(reply.rewards, Closed);
            User.AddItems(reply.rewards, checkDailyQuest: true);
        }

        if (reply.chest.Count > 0)
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel).Init(reply.chestId, reply.chest, Closed);

        this.IfExists()?.OnClaimed();

        void Closed() => this.IfExists()?.OnRewardClose(row, quest);
    }
}
