using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.BattleView;

// The result screen of each battle type.
public sealed partial class SceneBattleMainPanel : AnimationEventInterface<SceneBattleMainPanel.AniEventType>
{
    [Authored] public Entity resultPanel = null!;
    [Authored] public Animator resultAnimator = null!;

    /// <summary>The two players of an arena battle. The animation shows it.</summary>
    [Authored] public Entity? resultUserFrame;

    [Authored] public Entity btn_Close = null!;
    [Authored] public Entity? btn_OpenChest;
    [Authored] public Entity? btn_Next;
    [Authored] public Entity? btn_BattleInfo;
    [Authored] public ItemInstanceDataUI rewardItemaPrefap = null!;
    [Authored] public Entity rewardItemaParent = null!;

    /// <summary>The opponent of a plunder or an arena battle, bound by whoever starts it.</summary>
    [Authored] public OtherUserDataUI OtherUserDataUI = null!;

    [Authored] public UserDataUI userDataUI = null!;
    [Authored] public Label txtArenaRewardPoint = null!;
    [Authored] public DataUILongCounterUpText plunderMoney = null!;
    [Authored] public List<CardPlayerDataUI> myTeamLogDataUIs = [];
    [Authored] public List<CardPlayerDataUI> enemyTeamLogDataUIs = [];

    private long plunderMoneyReward;

    public enum AniEventType
    {
        ChangePlunderMoneyReward,
    }

    public Entity Btn_Close => btn_Close;

    public Entity? Btn_OpenChest => btn_OpenChest;

    public Entity? Btn_Next => btn_Next;

    public List<ItemInstanceDataUI> rewardItemList { get; } = [];

    /// <summary>A bare victory.</summary>
    public void ShowResult()
    {
        OpenResult();
        resultAnimator.SetTrigger("raid_win");
        btn_Close.SetActive(true);
    }

    /// <summary>A boss battle, whose rewards it adds to the inventory; or, without a reply, a lost boss or dungeon.</summary>
    public void ShowResult(CampaignClearRecv? reply)
    {
        OpenResult();
        PlayOutcome(won: "raid_win", lost: "boss_lose");
        if (Manager.result == ResultType.MyWin && !User.TutorialState)
            onPrefinish = ShowNextStage;

        foreach (var reward in reply?.rewards ?? [])
        {
            ShowReward(reward);
            User.AddItem(reward, checkDailyQuest: true);
        }

        Show(false, resultUserFrame, btn_Next, btn_OpenChest);
        btn_Close.SetActive(true);
    }

    /// <summary>An arena battle. It also takes the new standing into the user model.</summary>
    public void ShowResult(EndBattleRecv reply)
    {
        OpenResult();
        if (User.Arena.newPacketData is { } season)
            (season.ranking, season.rankPoint) = (reply.ranking, reply.rankPoint);

        if (userDataUI.GetChildeUI<DataUILongCounterUpText>(out var points, UserDataUI.TextType.ArenaRankPoint))
            StartAt(points, reply.rankPoint - reply.addedPoint);
        userDataUI.Refresh(forced: true);
        txtArenaRewardPoint.Text = reply.addedPoint > 0 ? $"(+{reply.addedPoint})" : $"({reply.addedPoint})";
        OtherUserDataUI.Refresh(forced: true);
        btn_Close.SetActive(true);
        PlayOutcome(won: "arena_win", lost: "arena_lose");
    }

    /// <summary>
    /// A plunder. The counter starts at the haul for a bet of one, and the animation has it count to the whole.
    /// </summary>
    public void ShowResult(FinishAttackRecv reply)
    {
        OpenResult();
        if (NSlotGameManager.BattleFromHold)
            StartAutoContinue();

        PlayOutcome(won: "win", lost: "lose", big: "bigwin");
        plunderMoneyReward = reply.stealMoney;
        StartAt(plunderMoney, User.m_Betting == 0 ? 0 : reply.stealMoney / User.m_Betting);
        btn_Close.SetActive(true);
        btn_OpenChest?.SetActive(false);
    }

    /// <summary>An expedition stage. The caller has set the new balances, and shows the close or the chest button.</summary>
    public void ShowResult(FinishRaidRecv reply)
    {
        OpenResult();
        btn_Close.SetActive(false);
        if (reply.rewardDragonPotion > 0)
            ShowReward(new ItemData((long)ItemEnum.PromotionPotion, reply.rewardDragonPotion));
        if (reply.rewardMoney > 0)
            ShowReward(new ItemData((long)ItemEnum.Coin, reply.rewardMoney));
        PlayOutcome(won: "raid_win", lost: "raid_lose");
    }

    public void OnAniEvent(AniEventType type)
    {
        if (type == AniEventType.ChangePlunderMoneyReward)
            plunderMoney.SetData(plunderMoneyReward);
    }

    /// <summary>The result's animations spawn nothing.</summary>
    public void OnAniSpawnEffect(AnimationEventListener.Spawn spawnData, ObjectPool<Entity> curPoo, Entity effObj) { }

    // A counter jumps to the first target that it is ever given, so the start must be that one.
    private static void StartAt(DataUILongCounterUpText counter, long value)
    {
        counter.SetData(value);
        counter.SetLastValue(value);
    }

    private static long TotalOf(NPlayer unit, Enum key) => key switch
    {
        CardPlayerDataUI.TextType.DealDamage => unit.totalDealDamage,
        CardPlayerDataUI.TextType.HealDamage => unit.totalHealAmount,
        CardPlayerDataUI.TextType.TakeDamage => unit.totalTakeDamage,
        _ => 1,
    };

    private void OpenResult()
    {
        Show(true, btn_BattleInfo, resultPanel);
        FillLog(myTeamLogDataUIs, NTeamFlag.User);
        FillLog(enemyTeamLogDataUIs, NTeamFlag.Enemy);
    }

    private void PlayOutcome(string won, string lost, string? big = null)
    {
        string? trigger = Manager.result switch
        {
            ResultType.MyWin => won,
            ResultType.EnemyWin => lost,
            ResultType.BigWin => big,
            _ => null,
        };
        if (trigger is not null)
            resultAnimator.SetTrigger(trigger);
    }

    private void ShowReward(ItemData reward)
    {
        var cell = SceneGUIManager.Instantiate(rewardItemaPrefap, rewardItemaParent);
        cell.Entity.SetActive(true);
        cell.Init(new NItemInstance(new ItemData(reward)));
        cell.Refresh();
        rewardItemList.Add(cell);
    }

    // Every bar is measured against the best unit of either team.
    private static void FillLog(List<CardPlayerDataUI> rows, NTeamFlag team)
    {
        var everyone = Manager.Players.FindAll(unit => unit.Exists());
        var units = everyone.FindAll(unit => unit.TeamFlag == team);
        foreach (var (index, row) in rows.Index())
        {
            row.Entity.SetActive(index < units.Count);
            if (index >= units.Count)
                continue;

            row.GetChildeUIs<DataUISlider>(out var bars);
            foreach (var bar in bars)
                bar.UIComponent.Max = everyone.Max(unit => TotalOf(unit, bar.EnumValue));
            row.Init(units[index]);
            row.Refresh();
        }
    }
}
