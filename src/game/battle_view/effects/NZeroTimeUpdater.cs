using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Net;
using Wyrmspin.Shell;

namespace Wyrmspin.BattleView;

/// <summary>
/// On the root of an effect: drives what lies below it during slow motion, and gives its components their clock.
/// </summary>
public sealed class NZeroTimeUpdater : Component
{
    [Authored] public bool m_ZeroTimeActive;

    /// <summary>In zero-time mode the effect clocks read real time in place of 0.</summary>
    [Authored] public bool m_ForceActive;

    /// <summary>For so many game seconds it drives its children whatever the time scale.</summary>
    [Authored] public float m_LifeTime;
    [Authored] public float m_TimeScale = 1;

    private List<ParticleSystem> m_ParticleSystemList = [];
    private List<Animator> m_AnimatorList = [];
    private List<ClipPlayer> m_AnimationList = [];
    private float m_ProcTime;

    public float LifeTime { get => m_LifeTime; set => m_LifeTime = value; }
    public float TimeScale { get => m_TimeScale; set => m_TimeScale = value; }

    public void StartZeroTimeUpdater()
    {
        Entity.GetAllBelow<NcEffectBase>().ForEach(effect => effect.ZeroTimeUpdater = this);
        Entity.GetAllBelow<NExplosion>().ForEach(explosion => explosion.ZeroTimeUpdater = this);
        Entity.GetAllBelow<NProjectile>().ForEach(projectile => projectile.ZeroTimeUpdater = this);
        m_ZeroTimeActive = true;
    }

    /// <summary>Gives the effect components the game's clock back. Explosions and projectiles keep this one.</summary>
    public void ClearZeroTimeUpdater() => Entity.GetAllBelow<NcEffectBase>().ForEach(effect => effect.ZeroTimeUpdater = null);

    /// <summary>Seconds at this updater's pace.</summary>
    public float Scaled(float seconds) => m_TimeScale > 0 ? seconds * m_TimeScale : seconds;

    protected override void OnEnabled()
    {
        m_ParticleSystemList = Entity.GetAllBelow<ParticleSystem>();
        m_AnimatorList = Entity.GetAllBelow<Animator>();
        m_AnimationList = Entity.GetAllBelow<ClipPlayer>();
        if (m_ZeroTimeActive)
            StartZeroTimeUpdater();
    }

    protected override void OnFrame()
    {
        if (m_LifeTime > 0 && (m_LifeTime -= Time.Delta) <= 0)
            (m_LifeTime, m_TimeScale) = (0, 1);

        float step = Scaled(Time.Delta);
        m_ProcTime += step;
        if (m_LifeTime > 0 || (m_ZeroTimeActive && NSession.TimeScale <= Data_Constant.GameSetting.MonopolyTimeScale))
            Drive(step);
    }

    private void Drive(float step)
    {
        // The list holds the nested systems too, which would else move once for each ancestor.
        m_ParticleSystemList.ForEach(system => system.IfExists()?.Advance(step, withChildren: false));
        m_AnimatorList.ForEach(animator => animator.IfExists()?.Advance(step));
        m_AnimationList.ForEach(player => player.IfExists()?.ShowAt(m_ProcTime));
    }
}
