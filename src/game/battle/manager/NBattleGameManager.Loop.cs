using Wyrmspin.Shell;

namespace Wyrmspin.Battle;

// What drives a battle: the fixed step while it is watched, and a routine while it is skipped.
public partial class NBattleGameManager
{
    /// <summary>The game seconds from the fall of a team to the battle's end.</summary>
    public const float ClearWaitTime = 3;

    private const float NormalSpeed = 1.2f;
    private const double LongestSkip = 10;

    /// <summary>While set, every unit acts at once and nothing is shown.</summary>
    [Authored] public bool skip;

    /// <summary>The game time between two steps of a skipped battle; 0 for one step a frame.</summary>
    [Authored] public float skiptime;

    /// <summary>The game seconds for which a team has had no live unit.</summary>
    public float clearCounter;

    private Routine? skipCoroutine;

    private bool IsOutOfRounds => roundLimit != 0 && round >= roundLimit;

    private bool BothTeamsLive => IsLivePlayer(NTeamFlag.User) && IsLivePlayer(NTeamFlag.Enemy);

    /// <summary>The chosen battle speed counts only for the fighting itself, and never for the waves.</summary>
    public void SetTimeScale()
    {
        bool isChosen = m_BattleGameStep == NBattleGameStep.BattleBegin
            && BattleType != BattleTypeEnum.Wave
            && User.CampaignWaveData.CanCangeBattleSpeed;
        Time.Scale = isChosen ? SettingManager.BattleSpeed : NormalSpeed;
    }

    /// <summary>One step of the fighting. False when it has ended the battle.</summary>
    public bool UpdateBegine(float updateTime)
    {
        UpdateTrun();
        battleTime += updateTime;
        if (BattleType == BattleTypeEnum.Wave)
        {
            WaveUpdate();
            return true;
        }

        clearCounter = IsOutOfRounds ? ClearWaitTime : BothTeamsLive ? 0 : clearCounter + updateTime;
        if (clearCounter < ClearWaitTime)
            return true;

        SetBattleGameStep(NBattleGameStep.GameClearWait);
        CheckFinish?.Invoke();
        return false;
    }

    /// <summary>
    /// Steps the fighting for as long as <see cref="skip"/> is set, and gives up on a battle that will not end.
    /// </summary>
    public IEnumerator Skip()
    {
        double began = Time.RealSinceStart;
        do
        {
            if (Time.RealSinceStart - began > LongestSkip)
            {
                Log.Warning("SkipSafeBreak");
                skip = false;
            }

            yield return skiptime != 0 ? Wait.Seconds(skiptime) : Wait.EndOfFrame;
            if (!UpdateBegine(skiptime != 0 ? skiptime : Time.Delta))
                skip = false;
        }
        while (skip);

        skipCoroutine = null;
    }

    /// <summary>Tells every unit of an event, after the reward that the battle type pays for it.</summary>
    public void Notify_BattleGameEvent(BattleEvent gameEvent)
    {
        if (BattleType == BattleTypeEnum.Plunder)
            TypePlunder_BattleGameEvent(gameEvent);
        else if (BattleType == BattleTypeEnum.Wave)
            TypeWave_BattleGameEvent(gameEvent);

        for (int i = 0; i < Players.Count; i++)
            Players[i].IfExists()?.Notify_PlayerGameEvent(gameEvent);
    }

    protected override void OnFixedStep()
    {
        SetTimeScale();
        if (m_BattleGameStep != NBattleGameStep.BattleBegin)
        {
            for (int i = 0; i < Players.Count; i++)
                Players[i].IfExists()?.m_Ai.UpdateAi();
        }
        else if (!skip)
        {
            UpdateBegine(Time.FixedDelta);
        }
        else if (skipCoroutine is not { IsDone: false })
        {
            skipCoroutine = StartRoutine(Skip());
        }
    }
}
