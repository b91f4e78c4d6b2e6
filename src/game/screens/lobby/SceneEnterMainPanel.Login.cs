using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// The popups that greet the player, one after the other. Each step calls `next` exactly once, whatever becomes of it: a step
// that cannot be shown must not hold up those behind it.
public sealed partial class SceneEnterMainPanel
{
    private bool moveNext;

    /// <summary>The chain is at its tutorial step. For a player in the first tutorial it ends there.</summary>
    public bool OnStartRoutineTutorial { get; private set; }

    /// <summary>Whether the last of the login's popups has gone.</summary>
    public bool IsGreetingOver { get; private set; }

    /// <summary>
    /// The login's popups are on their way or on the screen, each waiting for the player's answer. A player in the first
    /// tutorial sees none of them.
    /// </summary>
    public bool IsGreeting => !IsGreetingOver && !OnStartRoutineTutorial;

    public IEnumerator StartRoutine()
    {
        yield return Step("StartRoutine-getchest", OpenPendingChests);

        OnStartRoutineTutorial = true;
        if (User.TutorialState)
        {
            Log.Info("StartRoutine-tutorial");
            Open(Panels.TutorialChangeAccountBtn);
            InitCheckTutorial(TutoInitType.First, null);
            yield break;
        }

        yield return Step("StartRoutine-tutorial", next => InitCheckTutorial(TutoInitType.Login, next));
        OnStartRoutineTutorial = false;

        yield return Step("StartRoutine-공지팝업", ShowUnseenNews);
        yield return Step("StartRoutine-침공팝업", ShowPlunderHistory);
        yield return Step("StartRoutine-AwayWaveTimeReward", ShowAwayReward);
        yield return Step("StartRoutine-출석보상", TakeAttendance);
        yield return Step("StartPackageStorePopup", next => OfferPackage(NStoreType.EventStore, next));
        yield return Step("WorldPackageStorePopup", next => OfferPackage(NStoreType.EventStore_WorldClear, next));
        yield return Wait.EndOfFrame;
        yield return Step("StartRoutine-뉴비퀘스트", ShowNewbieQuests);

        Log.Info("StartRoutine-");
        IsGreetingOver = true;
        SendRuletteDataPacket(onInitGame: true);
        User.ResumeLevelUp();
    }

    /// <summary>Opens the chests from <paramref name="index"/> on, each when the one before it has gone.</summary>
    public void GetChest(GetChestRecv chestData, int index, Action onDestroy)
    {
        if (index >= chestData.chests.Count)
        {
            onDestroy();
            return;
        }

        var (id, type) = (chestData.chests[index].chestId, (ChestTypeEnum)chestData.chests[index].chestType);
        NSession.CoSend(type switch
        {
            ChestTypeEnum.LevelupReward or ChestTypeEnum.ExpeditionReward or ChestTypeEnum.FuseResult =>
                new GetChestIdPremiumSend(id).OnReply(reply => OpenList(reply.chests[0].chest)).OnFail(Next),
            ChestTypeEnum.AttackReward =>
                new GetChestIdSelectTypeSend(id).OnReply(reply => OpenChoices(reply.chests[0].chest)).OnFail(Next),
            ChestTypeEnum.ArenaReward =>
                new GetChestIdListTypeSend(id).OnReply(reply => OpenChoices([reply.chests[0].chest])).OnFail(Next),
            _ => new GetChestIdListTypeSend(id).OnReply(reply => OpenList(reply.chests[0].chest)).OnFail(Next),
        });

        void OpenList(List<ItemData> items) => Show(Panels.ChestOpenPanel, panel => panel.Init(id, items, Next));

        void OpenChoices(List<List<ItemData>> groups) => Show(Panels.ChestOpenPanel, panel => panel.Init(id, groups, Next));

        void Next()
        {
            if (!Scenes.IsEnding)
                GetChest(chestData, index + 1, onDestroy);
        }
    }

    /// <summary>Opens a step's panel, which <paramref name="setUp"/> tells to call the step's continuation when it goes.</summary>
    private static void Show<T>(T template, Action<T> setUp) where T : BasicUIPanel => setUp(Open(template));

    private static void ShowUnseenNews(Action next)
    {
        NSession.CoSend(new NoticeSend(page: 0).OnFail(next).OnReply(news =>
        {
            string[] listed = [.. news.noticeList.Select(notice => $"{notice.seq}")];
            bool anyIsNew = listed.Except(SettingManager.ShowNewsTitleList).Any();
            SettingManager.ShowNewsTitleList = listed;
            if (anyIsNew)
                OpenNews(news).OnClose = next;
            else
                next();
        }));
    }

    private static void ShowPlunderHistory(Action next)
    {
        if (User.PlunderHistoryData?.history.Count > 0)
            Show(Panels.PlunderHistoryPanel, panel => panel.action = next);
        else
            next();
    }

    // A player who was away for only moments has a reward not worth a panel; the slot page still collects it.
    private static void ShowAwayReward(Action next)
    {
        if (User.WaveRewardStep > 0 && User.IsAwayWaveRewardOpenStep)
            Show(Panels.AwayWaveTimeRewardPanel, panel => panel.action = next);
        else
            next();
    }

    private static void TakeAttendance(Action next)
    {
        // The request itself grants the day's reward.
        NSession.CoSend(new AttendanceSend().OnFail(next).OnReply(days =>
        {
            bool isOver = days.alreadyCompleted.Count == CDT_EventDataManager.Instance.Rows.Count;
            bool isEmpty = days is { alreadyCompleted: [], currentlyCompleted: [] };
            if (isOver || isEmpty || SettingManager.IsHideToday(SceneEnter_Event_Attendance.HideKey))
                next();
            else
                SceneGUIManager.Instantiate(Panels.SceneEnter_Event_Attendance).Init(days, next);
        }));
    }

    private static void OfferPackage(NStoreType type, Action next)
    {
        bool isOffered = SceneEnter_Shop.Instance.IfExists() is { } shop
            && shop.productDataUIsForTimer.GetValueOrDefault(type) is [{ Data: { } product } tile, ..]
            && !SettingManager.IsHideToday($"ProductPackage{product.id}")
            && shop.OpenProductPakagePanel(tile, isAutoRun: true, next);
        if (!isOffered)
            next();
    }

    private void ShowNewbieQuests(Action next)
    {
        var master = User.questInstances.Find(quest =>
            quest.DTData is { Type: NQuestType.Tutorial_bonus, QuestClearCondition: NQuestCondition.BonusTutorialClearCount });
        bool isOffered = master is not null && IsOnOffer(master);
        newbieQuestOpenButton?.SetActive(isOffered);
        if (isOffered)
            Show(Panels.Quest_NewbiePanel, panel => panel.destroyAction = next);
        else
            next();
    }

    private void OpenPendingChests(Action next) =>
        NSession.CoSend(new GetChestSend().OnReply(pending => GetChest(pending, 0, next)).OnFail(next));

    private IEnumerator Step(string name, Action<Action> begin)
    {
        Log.Info(name);
        moveNext = false;
        begin(() => moveNext = true);
        do
            yield return Wait.EndOfFrame;
        while (!moveNext);
    }
}
