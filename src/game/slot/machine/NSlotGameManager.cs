using Wyrmspin.Battle;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.CDT_ConstantManager.SpinCharge;

namespace Wyrmspin.Slot;

/// <summary>
/// The lobby's slot machine. The server decides what a spin wins; the machine finds faces that show it, stops the reels on them
/// and starts whatever follows.
/// </summary>
public sealed partial class NSlotGameManager : Component
{
    private const float SetUpDelay = 0.5f;
    private const int SpinFailedString = 4070;
    private const int TutorialChestId = 11001;

    private static readonly DateTime NoChargeTime = new(1000, 1, 1);


    public static NSlotGameManager? sm_Instance;

    /// <summary>The running plunder was won in auto-spin, which goes on after it.</summary>
    public static bool BattleFromHold;

    /// <summary>From left to right.</summary>
    [Authored] public NSlotRoller?[] m_Rollers = [];

    /// <summary>One for each reel.</summary>
    [Authored] public List<AudioSource> stopAudio = [];

    [Authored] public AudioSource loopAudio = null!;
    [Authored] public Entity? slotmachineModel;
    [Authored] public Entity slotmachineModelParent = null!;

    /// <summary>Each reel starts the square of this, in seconds, after its left neighbour.</summary>
    [Authored] public float startGap = 0.3f;

    public bool SlotOpened;

    /// <summary>Runs in place of the wave battle's start when the machine has opened.</summary>
    public Action? SlotmachineOpendAction;

    private static NUserManager User => NUserManager.sm_Instance;

    private static SceneEnter_Slotmachine? Page => SceneEnter_Slotmachine.instance.IfExists();

    private static bool IsAutoSpinning => Page?.State == SceneEnter_Slotmachine.StateType.Hold;

    private IEnumerable<(int Index, NSlotRoller Reel)> Reels =>
        m_Rollers.Index().Where(slot => slot.Item.Exists()).Select(slot => (slot.Index, slot.Item!));

    /// <summary>
    /// The lobby refresh's answer to <see cref="SetChargeTimer"/>. It carries no spin count, so a charge that the server made
    /// at a moment the client's timer had reached but not yet fired for is counted here, before the timer moves past it.
    /// </summary>
    public static void TakeRefreshCharge(string lastChargeText)
    {
        if (TimerManager.Instance.GetTimer(TimerManager.TimerType.Spin, withFinished: true) is { } timer)
        {
            var lastCharge = ServerDate.Parse(lastChargeText);
            while (timer.TargetTime <= lastCharge && User.Spin < ConstSPIN_CHARGE_MAX)
            {
                timer.TargetTime += ConstSPIN_CHARGE_TIME;
                User.Spin += ConstSPIN_CHARGE_COUNT;
            }
        }

        SetChargeTimer(lastChargeText);
    }

    /// <summary>Times the next refill from the server's last one. A full gauge has no timer.</summary>
    public static void SetChargeTimer(string lastChargeText)
    {
        var timers = TimerManager.Instance;
        if (User.Spin >= ConstSPIN_CHARGE_MAX)
        {
            timers.RemoveTimer(TimerManager.TimerType.Spin);
            return;
        }

        var lastCharge = ServerDate.Parse(lastChargeText);
        Log.Info($"spinGentime:{lastCharge.ToLongDateString()} {lastCharge.ToLongTimeString()}");
        if (lastCharge <= NoChargeTime)
        {
            Log.Info("spenGentime is minValue");
            return;
        }

        var timer = timers.GetTimer(TimerManager.TimerType.Spin, withFinished: true)
            ?? new Timer(TimerManager.TimerType.Spin, default, TimerManager.SpinTimerSet, addFinishList: true);
        timers.RemoveTimer(timer, withFinished: true);
        timer.TargetTime = lastCharge + ConstSPIN_CHARGE_TIME;
        timers.AddTimer(timer);
    }

    public bool IsRolling() => Array.Exists(m_Rollers, static reel => reel.Exists() && reel.IsRolling());

    /// <summary>Spends the bet on a spin, unless the machine is still busy with the last one.</summary>
    public void RequestSpin()
    {
        if (!TryBeginSpin())
            return;

        int bet = User.m_Betting;
        if (User.Spin < bet)
        {
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NeedResourcePanel_Spin).CheckResource(ItemEnum.Spin);
            Page?.LeaveAutoSpin();
            return;
        }

        StartSpin();
        NSession.CoSend(new PlayRouletteSend(bet).OnReply(reply => TakeSpin(reply, bet)).OnFail(OnSpinFailed));
    }

    /// <summary>
    /// A spin that the server never hears of. The step's values are the result code, the amount, and a chest's item and count.
    /// </summary>
    public void SetTutorialSpin(Tutorial parent, Tutorial.Step curStep)
    {
        if (!TryBeginSpin())
            return;

        StartSpin();
        User.Spin -= User.m_Betting;

        var result = new PlayRouletteRecv { roulette = curStep.values[0], spin = User.Spin, money = User.Coin };
        if (curStep.values is [_, var amount, ..])
            (result.addValue, result.money) = (amount, User.Coin + (result.Outcome.PaysCoins ? amount : 0));

        if (curStep.values is [_, _, var id, var count, ..])
            (result.chestId, result.chest) = (TutorialChestId, [new ItemData(id, level: 1, star: 0, count, runeId: 0)]);

        Stop(result);
        AwaitReels();
    }

    public void StartSpin()
    {
        Play(loopAudio);
        foreach (var (index, reel) in Reels)
        {
            reel.StartSpin();
            reel.rollingDelay = startGap * startGap * index;
        }
    }

    public void SuddenStop()
    {
        foreach (var (_, reel) in Reels)
            reel.SuddenStop();
    }

    /// <summary>Puts on the shell of the player's stage.</summary>
    public void ChangeModel()
    {
        if (User.CampaignWaveData.DTData.GetSlotMachineData()?.GetSlotmachineModel() is not { } template)
            return;

        slotmachineModel.IfExists()?.Destroy();
        slotmachineModel = template.Copy(slotmachineModelParent);
        slotmachineModel.Name = "SlotBus_00";
    }

    public void InitSlotMachine()
    {
        foreach (var (index, reel) in Reels)
        {
            reel.RandomSet();
            reel.PlayStopAudio = () => Play(stopAudio[index]);
        }
    }

    public void OnAnimationEvent_SlotmachineOpend()
    {
        SlotOpened = true;
        (var opened, SlotmachineOpendAction) = (SlotmachineOpendAction, null);
        if (opened is null)
            NBattleGameManager.sm_Instance.IfExists()?.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Wave, init: true);
        else
            opened();
    }

    protected override void OnCreated()
    {
        sm_Instance = this;

        // A return to the title in mid-battle must not leave the next lobby spinning by itself.
        BattleFromHold = false;
    }

    protected override void OnFirstStep() => StartRoutine(SetUp());

    protected override void OnDestroyed()
    {
        if (sm_Instance == this)
            sm_Instance = null;
    }

    private static void Play(AudioSource source)
    {
        source.Priority = NAudioManager.GetPriority(NAudioManager.AudioKind.oneshot);
        source.Volume = NAudioManager.GetVolume(NAudioManager.AudioKind.oneshot);
        source.Play();
    }

    private IEnumerator SetUp()
    {
        yield return Wait.Seconds(SetUpDelay);
        ChangeModel();
        InitSlotMachine();
    }

    private bool TryBeginSpin()
    {
        BattleFromHold = false;
        return !IsRolling() && !HoldsUnclaimedResult && NEnterManager.sm_Instance.Exists();
    }

    private void TakeSpin(PlayRouletteRecv reply, int bet)
    {
        // The rewards of rounds cleared by earlier spins are in these totals, and their popups will add them again; this reply's
        // own are not.
        User.Spin = reply.spin - EventManager.OnTheirWay(ItemEnum.Spin);
        User.RaidTicket.Count = reply.raidTicket - (int)EventManager.OnTheirWay(ItemEnum.RaidTicket);
        User.Item(ItemEnum.LvUpPotion).Count = reply.dragonLvUpPotion - (int)EventManager.OnTheirWay(ItemEnum.LvUpPotion);
        User.AddQuest(NQuestCondition.SlotMachineUseCount, 1);
        User.AddQuest(NQuestCondition.UseSpinCount, bet);
        SetChargeTimer(reply.spinGentime);
        Stop(reply);
        EventManager.instance.RefreshEventDatas(reply.eventInfo, reply.eventClears, reply.eventRewards);
        AwaitReels();
    }

    private void OnSpinFailed()
    {
        Page?.LeaveAutoSpin();
        StopnNonValueable();
    }
}
