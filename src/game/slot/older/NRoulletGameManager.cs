/*
 * Keeps a static instance while the component lives and accepts roulette requests and results
 * without acting on them.
 */
using Wyrmspin.Net;

namespace Wyrmspin.Slot;

/// <summary>The manager of an earlier roulette, which no scene holds. It never turns.</summary>
public sealed class NRoulletGameManager : Component
{
    public static NRoulletGameManager? sm_Instance;

    public bool IsRolling() => false;

    /// <summary>
    /// Does nothing without a session, which hosts the routine.
    /// </summary>
    public void RequestRoullet() => NSession.sm_Instance.IfExists()?.StartRoutine(Packet_DoRoullet());

    public void DoRoullet(NRoulletResultInfo result) { }

    public void OnNoti_EndOfRoullet() { }

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnDestroyed() => sm_Instance = null;

    private static IEnumerator Packet_DoRoullet()
    {
        // Waits one step and ends; nothing is sent.
        yield return null;
    }
}

public sealed record NRoulletResultInfo;
