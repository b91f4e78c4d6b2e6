using Wyrmspin.BattleView;
using Wyrmspin.Shell;

namespace Wyrmspin.Battle;

/// <summary>The clock of projectiles and explosions, which can go on while game time is frozen.</summary>
internal static class EffectClock
{
    public static float Delta(NZeroTimeUpdater? updater) =>
        updater.Exists() && IsRunning(updater) ? NUtil.UnscaledGameDeltaTime() : Time.Delta;

    /// <summary>Keeps the effect going through a freeze. The battle manager ends that with the freeze.</summary>
    public static NZeroTimeUpdater KeepRunning(Entity effect)
    {
        var updater = effect.Get<NZeroTimeUpdater>() ?? effect.Add<NZeroTimeUpdater>();
        if (!IsRunning(updater))
        {
            updater.StartZeroTimeUpdater();
            NBattleGameManager.sm_Instance.IfExists()?.m_MonopolyObjList.Add(updater);
        }

        return updater;
    }

    private static bool IsRunning(NZeroTimeUpdater updater) => updater.m_ForceActive || updater.m_ZeroTimeActive;
}
