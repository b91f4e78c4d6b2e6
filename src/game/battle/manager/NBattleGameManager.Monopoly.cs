using Wyrmspin.BattleView;
using static Wyrmspin.Shell.Data_Constant.GameSetting;

namespace Wyrmspin.Battle;

// A monopoly slows the world down while one unit and its effects run on at full speed. No skill starts one at present.
public partial class NBattleGameManager
{
    /// <summary>The units that run on their own clock during a monopoly.</summary>
    [Authored] public List<NPlayer> m_MonopolyPlayerList = [];

    /// <summary>The clocks of the effects that do.</summary>
    [Authored] public List<NZeroTimeUpdater> m_MonopolyObjList = [];

    /// <summary>The seconds left of a monopoly; 0 without one.</summary>
    public float m_MonopolyTime;

    public float MonopolyTime => m_MonopolyTime;

    public float SkillWaitTime { get; set; }

    /// <summary>While above 0, it adds to the game options' acceleration.</summary>
    public float HiperAccelerationTime { get; set; }

    public bool LockObjUpdateForUlt { get; set; }

    public NPlayer? LockObjUpdateForUltOwner { get; protected set; }

    /// <param name="updateTime">Shortens the time left by as much as accelerated play speeds it up.</param>
    public void SetMonopolyTimeScale(bool updateTime)
    {
        float gain = NGameOption.sm_Instance.IfExists()?.Acceleration == true ? Acceleration - DefAcceleration : 0;
        Time.Scale = MonopolyTimeScale + gain;
        if (updateTime)
            m_MonopolyTime = MathF.Max(0, m_MonopolyTime - gain * m_MonopolyTime);
    }

    public void ClearMonopolyTime()
    {
        m_MonopolyTime = 0;
        Time.Scale = NGameOption.sm_Instance.IfExists()?.GameAcceleration ?? 1;
        m_MonopolyPlayerList.ForEach(unit => unit.IfExists()?.ClearZeroTimeUpdater());
        m_MonopolyPlayerList.Clear();
        m_MonopolyObjList.ForEach(clock => clock.IfExists()?.ClearZeroTimeUpdater());
        m_MonopolyObjList.Clear();
    }
}
