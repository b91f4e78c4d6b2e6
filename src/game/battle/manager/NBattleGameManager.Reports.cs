using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Battle;

// How the battles against a stored deck end. The client decides who has won, and the server what that earns.
public partial class NBattleGameManager
{
    private const int BigWinRate = 50;
    private const int BoxWaiting = 1, BoxTaken = 2;

    /// <summary>How the last finished battle ended.</summary>
    public ResultType result = ResultType.None;

    /// <summary>The dungeon stage being played, which its screen stores.</summary>
    public DT_DungeonData_Info? tryDungeoun;

    /// <summary>Settles a battle of the current type, once its fighting is over.</summary>
    private Action? CheckFinish;

    public enum ResultType
    {
        None = -1,
        EnemyWin = 0,
        MyWin = 1,

        /// <summary>A lost plunder that still took half of the enemy's health.</summary>
        BigWin = 2,
    }

    public void TypePlunder_BattleGameEvent(BattleEvent gameEvent)
    {
        if (EnemyStruck(gameEvent, NBattleEventType.TakeDamage) is { } victim)
            Hud?.GetPlunderDamageReward(victim);
    }

    public void TypePlunderFinish()
    {
        int stealRate = StealRate();
        result = Outcome();
        if (result == ResultType.EnemyWin && stealRate >= BigWinRate)
            result = ResultType.BigWin;
        NSession.CoSend(new FinishAttackSend(stealRate, DamageList()).OnFail(GiveUp).OnReply(reply =>
        {
            TakeHaul(reply, stealRate);
            SetBattleGameStep(NBattleGameStep.GameClear);
            Hud?.ShowResult(reply);
        }));
    }

    public void TypeRaidFinish()
    {
        result = Outcome();
        foreach (var unit in GetPlayerList(NTeamFlag.User, forceAll: true))
            unit.CardInst!.PacketData.hpRate = HealthRate(unit);
        var (ours, theirs) = (ByPosition(NTeamFlag.User, HealthRate), ByPosition(NTeamFlag.Enemy, HealthRate));
        NSession.CoSend(
            new FinishRaidSend(Expedition.info.raidStage + 1, (int)result, ours, theirs).OnReply(TakeRaidReply).OnFail(GiveUp));
    }

    public void TypeArenaFinish()
    {
        result = Outcome();
        NSession.CoSend(new EndBattleSend((int)result, DamageList()).OnFail(GiveUp).OnReply(reply =>
        {
            if (result == ResultType.MyWin)
                User.AddQuest(NQuestCondition.PVPSeasonWinCount, 1);
            Hud?.ShowResult(reply);
            SetBattleGameStep(NBattleGameStep.GameClear);
        }));
    }

    /// <summary>For both dungeons. A win is reported by the result screen, after its offer of a video.</summary>
    public void TypeCoinDungeonFinish()
    {
        result = Outcome();
        if (result == ResultType.MyWin)
            Hud?.ShowDuongeonResult(tryDungeoun!.Id, DamageList());
        else
            ShowCampaignResult(null);
    }

    private static NPlayer? EnemyStruck(BattleEvent gameEvent, NBattleEventType type) =>
        gameEvent.EventType == type && gameEvent.Target.IfExists() is { m_TeamFlag: NTeamFlag.Enemy } enemy ? enemy : null;

    private static float HealthRate(NPlayer unit) => FullHealth(unit) is > 0 and var full ? (float)unit.m_Ability.Hp / full : 0;

    private static void TakeHaul(FinishAttackRecv reply, int stealRate)
    {
        User.AddQuest(NQuestCondition.RaidStealCoinCount, reply.stealMoney);
        if (stealRate >= 1)
            User.AddQuest(NQuestCondition.RaidStealCoinCount, 1);
        if (stealRate >= 100)
            User.AddQuest(NQuestCondition.RaidPerfectCount, 1);

        // The haul is what the server counts as collected; the rise of the total would also hold coins still on their way,
        // which count themselves when they land.
        User.AddQuest(NQuestCondition.CollectCoinCount, reply.stealMoney);
        User.TakeCoinTotal(reply.totalMoney);
        EventManager.instance.RefreshEventDatas(reply.eventInfo, reply.eventClears, reply.eventRewards);
    }

    private ResultType Outcome() => IsOutOfRounds || IsLivePlayer(NTeamFlag.Enemy) ? ResultType.EnemyWin : ResultType.MyWin;

    /// <summary>The whole percent of the enemy's health that is gone.</summary>
    private int StealRate()
    {
        var enemies = GetPlayerList(NTeamFlag.Enemy, forceAll: true);
        double left = enemies.Sum(unit => unit.m_Ability.Hp), full = enemies.Sum(FullHealth);
        return full <= 0 ? 1 : (int)((1 - left / full) * 100);
    }

    private int[] DamageList() => ByPosition(NTeamFlag.User, unit => int.CreateSaturating(unit.totalDealDamage));

    private T[] ByPosition<T>(NTeamFlag team, Func<NPlayer, T> figure)
    {
        var figures = new T[DeckSize];
        foreach (var unit in GetPlayerList(team, forceAll: true))
            figures[unit.m_DeckPos] = figure(unit);
        return figures;
    }

    // Without a reply there is no result screen, and so no button that would bring the lobby back.
    private void GiveUp() => SetBattleGameStep(NBattleGameStep.GameEnd);

    private void TakeRaidReply(FinishRaidRecv reply)
    {
        User.DragonPotion.Count = reply.totalDragonPotion;
        User.TakeCoinTotal(reply.totalMoney);
        if (result != ResultType.EnemyWin && Expedition.matchInfos[reply.raidStage - 1] is { bonusReward: BoxWaiting } stage)
            FetchRaidBox(reply, stage);
        else
            ShowRaidResult(reply, hasBox: false);
    }

    private void FetchRaidBox(FinishRaidRecv reply, RaidStage stage)
    {
        ShowRaidButtons(close: false, openChest: false);
        NSession.CoSend(new GetBoxRaidSend(reply.raidStage).OnFail(() => ShowRaidResult(reply, hasBox: false)).OnReply(box =>
        {
            stage.bonusReward = BoxTaken;
            if (Hud is { } hud)
                (hud.RewardChestId, hud.RewardChestItems, hud.ActionOnChestClose) =
                    (box.chestId, box.chest.normals, hud.OnClick_BtnFinish);
            ShowRaidResult(reply, hasBox: true);
        }));
    }

    private void ShowRaidResult(FinishRaidRecv reply, bool hasBox)
    {
        SetBattleGameStep(NBattleGameStep.GameClear);
        Hud?.ShowResult(reply);
        ShowRaidButtons(close: !hasBox, openChest: hasBox);
    }

    private static void ShowRaidButtons(bool close, bool openChest)
    {
        Hud?.Btn_Close.SetActive(close);
        Hud?.Btn_OpenChest?.SetActive(openChest);
    }
}
