/*
 * Fills the arena's reward popup and reports how the previous season ended. RefreshRewardPanel
 * runs when the panel is created and again when the player switches a reward tab on; it reuses the
 * widgets kept in two lists. OnCreated hands DrawSeasonQuest to the season quest's widget and
 * ShowPreviousSeason to the request for the last ranking. The two string rows are static, so one
 * lookup serves later panels too.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

// What the grades and the season's wins earn, and how the last season ended.
public sealed partial class Ticket_ArenaPanel
{
    private const int WinsSoFarString = 4517;
    private const int WinsToGoString = 4518;

    private static DT_String_Info? questProgressSting;
    private static DT_String_Info? questRemindString;

    [Authored] public ArenaRewardDataUI rewardPrefap = null!;
    [Authored] public QuestInstanceDataUI questRewardPrefap = null!;
    [Authored] public Entity rewardPanel = null!;
    [Authored] public List<Toggle> rewardTypeToggleList = [];
    [Authored] public BasicUIPanel preseasonPanel = null!;
    [Authored] public ItemInstanceDataUI preseasonRewardDataUI = null!;

    public readonly List<ArenaRewardDataUI> rewardDataUis = [];
    public readonly List<QuestInstanceDataUI> questRewardUIList = [];

    /// <summary>Set while the reward popup opens, so that switching its first tab on does not rebuild the table.</summary>
    public bool open;

    /// <summary>Rebuilds the grades, the highest on top, and a cell for each step of the season quest.</summary>
    public void RefreshRewardPanel()
    {
        foreach (var (i, grade) in CDT_ArenaDataManager.Instance.Rows.Index())
        {
            if (rewardDataUis.Count <= i)
                rewardDataUis.Add(SceneGUIManager.Instantiate(rewardPrefap, rewardPrefap.Entity.Parent));
            var row = rewardDataUis[i];
            row.Entity.SetActive(true);
            // Each row moves to the front in turn, so the table's last row ends on top: A, B, C
            // are shown as C, B, A.
            row.Entity.SiblingIndex = 0;
            row.Init(grade);
            row.Refresh(forced: true);
        }

        if (Arena.PVPSeasonQuest is not { } season)
            return;

        // Steps count from 1 and are the keys of DTGroup, which must run without a gap; the cell
        // of a step is therefore at step - 1.
        for (int step = 1; step <= season.DTGroup.Count; step++)
        {
            // The live quest holds only its current step, so each cell gets a record made here.
            // With the quest unfinished at step 3, steps 1 and 2 count as finished and 3 onward do
            // not.
            var record = new PacketDatas.Quest(season.DTGroup[step])
            {
                step = step,
                isFinish = step < season.packetData.step || season.packetData.isFinish,
            };
            if (questRewardUIList.Count < step)
                questRewardUIList.Add(SceneGUIManager.Instantiate(questRewardPrefap, questRewardPrefap.Entity.Parent));
            var cell = questRewardUIList[step - 1];
            cell.Entity.SetActive(true);
            cell.Init(new QuestInstance(record));
            cell.Refresh(forced: true);
        }
    }

    public void OnClick_OpenRewardInfoPanel()
    {
        rewardPanel.SetActive(true);
        open = true;
        rewardTypeToggleList.FirstOrDefault()?.IsOn = true;
        open = false;
    }

    public void OnChange_RewardInfoTap(bool isOn)
    {
        if (!open && isOn)
            RefreshRewardPanel();
    }

    private static bool DrawSeasonQuest(QuestInstanceDataUI cell)
    {
        if (cell.Data is not { } quest)
            return true;

        questProgressSting ??= CDT_StringManager.Instance.Require(WinsSoFarString);
        questRemindString ??= CDT_StringManager.Instance.Require(WinsToGoString);
        cell.Extra<Label>(0).Text = questProgressSting.GetString1(quest.packetData.progress);
        // The wins to go stop at 0: a condition of 10 with a progress of 12 would otherwise show
        // -2.
        cell.Extra<Label>(1).Text = questRemindString.GetString1(Math.Max(0, quest.QuestConditionValue - quest.packetData.progress));
        return true;
    }

    private void ShowPreviousSeason(PrevRankingRecv reply)
    {
        // Stored before the season is tested, because OnCreated asks again for as long as
        // prevRanking is null.
        Arena.prevRanking = reply;
        if (reply.season == 0)
            return;

        // A reward group of 0 hides the widget and skips the table lookup.
        preseasonRewardDataUI.Entity.SetActive(reply.rewardGroupId != 0);
        if (reply.rewardGroupId != 0)
        {
            preseasonRewardDataUI.Init(CDT_RewardDataManager.Instance.GetInfoByRewardGroup(reply.rewardGroupId, 0).NewItemInstance());
            preseasonRewardDataUI.Refresh();
        }

        userDataUI.Refresh(forced: true);
        SceneGUIManager.OpenPanel(preseasonPanel);
    }
}
