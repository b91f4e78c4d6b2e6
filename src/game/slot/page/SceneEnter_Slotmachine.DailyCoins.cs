using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Slot;

// The bar of the daily coin quest. It shows a copy that trails the real quest, so that every step is seen to fill.
public sealed partial class SceneEnter_Slotmachine
{
    [Authored] public QuestInstanceDataUI DailyCoinRewardDataUI = null!;
    [Authored] public Entity DailyRewardEffPrefap = null!;

    private DataUISliderCounter? DailyCoinRewardSlider;

    public void DailyCoinRewardInit()
    {
        var quest = User.TutorialState ? null : User.dailyCoinCollectQueset;
        DailyCoinRewardDataUI.Entity.SetActive(quest is not null);
        if (quest is null)
        {
            DailyCoinRewardDataUI.Init(null);
            return;
        }

        var record = new PacketDatas.Quest();
        record.Reset(quest.packetData);
        const QuestInstanceDataUI.TextType progress = QuestInstanceDataUI.TextType.Prograss;
        DailyCoinRewardDataUI.GetChildeUI(out DailyCoinRewardSlider, progress);
        DailyCoinRewardDataUI.Init(new QuestInstance(record));
        DailyCoinRewardSlider?.SetLastValue(DailyCoinRewardDataUI.GetSliderValue(progress)!());
        DailyCoinRewardDataUI.Refresh();
    }

    /// <summary>A touch on the day's goal says what it asks for; its bar and gift show how far it is and what it gives.</summary>
    public void OnClick_DailyCoins()
    {
        if (IsPlayForTryUIClick() && DailyCoinRewardDataUI.Data is { DTData: var row })
        {
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel)
                .Init(row.DescID, new Counted(row.QuestClearConditionValue));
        }
    }

    public void DailyCoinRewardUpdate()
    {
        if (User.TutorialState || DailyCoinRewardSlider is { IsCountState: true }
            || DailyCoinRewardDataUI.Data is not { } shown || User.dailyCoinCollectQueset is not { } quest)
        {
            return;
        }

        if (!CatchUp(shown, quest.packetData))
            return;

        shown.Init(shown.packetData);
        DailyCoinRewardDataUI.Refresh(forced: true);
    }

    /// <summary>Moves the shown quest one stride towards the real one, and tells whether it had one to make.</summary>
    private bool CatchUp(QuestInstance shown, PacketDatas.Quest real)
    {
        var record = shown.packetData;
        long target = shown.DTData.QuestClearConditionValue;
        bool stepIsDone = real.step > record.step || real.isFinish;
        if (real.groupId != record.groupId)
            shown.Init(real);
        else if (record.isFinish || (!stepIsDone && real.progress <= record.progress))
            return false;
        else if (!stepIsDone)
            record.progress = real.progress;
        else if (record.progress < target)
            record.progress = target;
        else
            FinishStep(record, target, stepCount: shown.DTGroup.Count);

        return true;
    }

    private void FinishStep(PacketDatas.Quest record, long target, int stepCount)
    {
        // The step's reward has come by mail.
        MailPanel.Instance?.LoadMails();
        if (SceneEnterMainPanel.instance.IfExists() is { } lobby)
        {
            lobby.submenuAlarm?.SetActive(true);
            lobby.QuestRedDotList.FirstOrDefault()?.SetActive(true);
        }

        Play(DailyRewardEffPrefap, DailyRewardEffPrefap.Parent);
        if (record.step == stepCount)
        {
            record.isFinish = true;
            return;
        }

        (record.step, record.progress) = (record.step + 1, record.progress - target);
        DailyCoinRewardSlider?.SetLastValue(0);
    }
}
