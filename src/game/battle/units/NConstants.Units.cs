using Wyrmspin.Battle;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    [Authored] public NPlayer? m_PlayerPrefab;

    /// <summary>A new battle unit at the root of the scene; none without a template.</summary>
    public static NPlayer? SpawnPlayer() => sm_Instance.m_PlayerPrefab?.Copy();
}
