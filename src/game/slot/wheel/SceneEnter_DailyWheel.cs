using Wyrmspin.Engine.Audio;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

/// <summary>
/// The lobby page with the daily wheel, and after it the gold one. A wheel turns freely until the server names the sector, eases
/// out onto it, and keeps the player on the page until the prize is collected.
/// </summary>
public sealed class SceneEnter_DailyWheel : BaseUI
{
    /// <summary>By result, the turn that puts its sector under the pointer.</summary>
    public static readonly IReadOnlyList<float> SectorAngles = [0, 180, 90, 270, 45, 225, 135, 315];

    [Authored] public Entity normalWheelTransform = null!;
    [Authored] public Entity goldWheelTransform = null!;
    [Authored] public Label[] tx_normalRewards = [];
    [Authored] public Label[] tx_goldRewards = [];
    [Authored] public Entity btn_Spin = null!;
    [Authored] public Entity btn_Collect = null!;
    [Authored] public Entity btn_MainbarSpin = null!;
    [Authored] public Label tx_ResetTime = null!;
    [Authored] public Label tx_MainbarResetTime = null!;
    [Authored] public Label tx_ReceivedGold = null!;
    [Authored] public Entity fxRewardPrefap = null!;
    [Authored] public AudioSource loopAudio = null!;
    [Authored] public float soundSyncGap = 3;

    private const float FreeTurnsPerSecond = 3;
    private const float SectorSize = 45;
    private const float FurthestFromMiddle = 22;

    private readonly List<AudioSource> loopAudios = [];
    private Entity curWheelTransform = null!;
    private bool startted;
    private bool recived;
    private float timer;
    private float time;
    private float start;
    private float target;
    private PlayDalilyRouletteRecv? result;
    private TimeSpan? rest;
    private long shownSeconds = -1;

    private static SceneEnter_DailyWheel? instance;

    /// <summary>The prize that the server has paid and the player has not collected yet.</summary>
    public static long UncollectedPrize => instance.IfExists()?.result?.addValue ?? 0;

    private static DailyRouletteInfo Roulette => NUserManager.sm_Instance.Roulette;

    private bool IsBusy => startted || result is not null;

    private float Angle
    {
        get => curWheelTransform.LocalEulerAngles.Z;
        set => curWheelTransform.LocalEulerAngles = new Vec3(0, 0, value);
    }

    /// <summary>Shows the wheel of the current step, labelled with the prizes of the current stage.</summary>
    public void Refresh()
    {
        bool gold = Roulette.Step != 0;
        curWheelTransform = gold ? goldWheelTransform : normalWheelTransform;
        normalWheelTransform.SetActive(!gold);
        goldWheelTransform.SetActive(gold);
        btn_Spin.SetActive(!gold);
        btn_MainbarSpin.SetActive(!gold);
        btn_Collect.SetActive(false);
        tx_ResetTime.Entity.SetActive(Roulette.Step == 1);
        tx_MainbarResetTime.Entity.SetActive(gold);

        long basePrize = NUserManager.sm_Instance.CampaignWaveData.DTData.GetBundle3MatchGold();
        var factors = CDT_ConstantManager.Get(
            gold ? ConstantType.DAILYBONUS_MONEY_FACTOR_CASH : ConstantType.DAILYBONUS_MONEY_FACTOR_NORMAL).FloatValues;
        foreach (var (label, factor) in (gold ? tx_goldRewards : tx_normalRewards).Zip(factors))
            label.Text = NUtil.ToShorten((int)(factor * basePrize));
    }

    /// <summary>
    /// The pager's message. A boss may have fallen since the labels were written, and the prizes grow with the stage.
    /// </summary>
    public void OnScrollMoveStart()
    {
        if (!IsBusy)
            Refresh();
    }

    public void OnClick_Spin()
    {
        if (Roulette.Step > 1 || IsBusy)
            return;

        Refresh();
        (startted, recived) = (true, false);
        btn_Spin.SetActive(false);

        // The gold wheel's button may hang under its countdown, which has nothing to count while the wheel turns.
        tx_ResetTime.Entity.SetActive(false);
        AllowLeaving(false);
        NSession.CoSend(new PlayDalilyRouletteSend().OnReply(AimAt).OnFail(GiveUp));
    }

    public void OnSpinFinished()
    {
        if (result is null)
            return;

        tx_ReceivedGold.Text = NUtil.GetMoneyString(result.addValue);
        tx_ReceivedGold.Entity.SetActive(true);
        btn_Collect.SetActive(true);
        btn_Spin.SetActive(false);
    }

    public void OnClick_Collect()
    {
        if (result is null)
            return;

        // The reply's total was taken when it came, less this prize; what has landed since stays.
        var user = NUserManager.sm_Instance;
        (Roulette.Step, Roulette.Playtime) = (result.dailyRouletteStep, ServerDate.Parse(result.dailyRoulettePlaytime));
        user.AddQuest(NQuestCondition.CollectCoinCount, result.addValue);
        user.Coin += result.addValue;
        result = null;

        tx_ReceivedGold.Entity.SetActive(false);
        fxRewardPrefap.Copy(fxRewardPrefap.Parent).SetActive(true);
        Refresh();
        AllowLeaving(true);
    }

    /// <summary>A tick source that is silent now, so that quick ticks do not cut each other off.</summary>
    public AudioSource GetFreeAudio()
    {
        if (loopAudios.Find(source => !source.IsPlaying) is { } free)
            return free;

        var added = loopAudio.Copy(loopAudio.Entity.Parent);
        added.Entity.SetActive(true);
        loopAudios.Add(added);
        return added;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnFirstStep()
    {
        tx_ReceivedGold.Entity.SetActive(false);
        Refresh();
    }

    protected override void OnFixedStep()
    {
        if (Roulette.Step != 0)
            CountDown();
        if (!startted)
            return;

        int sectorBefore = TickIndex();
        if (recived)
            EaseOut();
        else
            Angle += FreeTurnsPerSecond * 360 * Time.Delta;

        if (TickIndex() != sectorBefore)
            Tick();
    }

    private static void AllowLeaving(bool allowed) => SceneEnterMainPanel.instance.IfExists()?.MainScroll.Enabled = allowed;

    private void CountDown()
    {
        rest ??= CDT_ConstantManager.Get(ConstantType.DAILYBONUS_TIME).StringValues[0].TimeSpanParse();
        var left = Roulette.Playtime + rest.Value - TimerManager.NowServerUTCTime;
        if (left <= TimeSpan.Zero && !IsBusy)
        {
            Roulette.Step = 0;
            Refresh();
        }
        else if ((long)left.TotalSeconds != shownSeconds)
        {
            shownSeconds = (long)left.TotalSeconds;
            tx_ResetTime.Text = tx_MainbarResetTime.Text = NEncoder.TimeToStringDefault(left);
        }
    }

    private void AimAt(PlayDalilyRouletteRecv reply)
    {
        (result, recived, timer, start) = (reply, true, 0, Angle);

        // Coins won on the slot machine while the wheel turns must not be taken back by a total from before them.
        NUserManager.sm_Instance.TakeCoinTotal(reply.money);
        time = Rng.Range(3.5f, 4.5f);
        target = Rng.Range(-FurthestFromMiddle, FurthestFromMiddle) + (int)time * 360 + SectorAngles[reply.roulette];
    }

    private void GiveUp()
    {
        startted = false;
        Refresh();
        AllowLeaving(true);
    }

    private void EaseOut()
    {
        timer += Time.Delta;
        if (timer > time)
        {
            (timer, startted, recived) = (time, false, false);
            OnSpinFinished();
        }

        Angle = start + (1 - MathF.Pow(1 - timer / time, 6)) * (target - start);
    }

    private int TickIndex() => (int)(soundSyncGap + Angle - SectorSize / 2) / (int)SectorSize;

    private void Tick()
    {
        var source = GetFreeAudio();
        source.Volume = NAudioManager.GetVolume(NAudioManager.AudioKind.oneshot);
        source.Play();
    }
}
