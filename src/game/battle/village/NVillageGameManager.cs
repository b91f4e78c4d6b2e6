namespace Wyrmspin.Battle;

/// <summary>Holds the objects of a village. The lobby has none at present.</summary>
public sealed class NVillageGameManager : Component
{
    public static NVillageGameManager? sm_Instance;

    [Authored] public Entity? DragonParentPrefap;
    [Authored] public Entity? m_VillageStage;
    [Authored] public Entity? m_GrowUpEff;

    public Entity? m_VillageObj;
    public Routine? m_VillageLoadingCo;
    public NVillageStage? m_Village;
    public Entity?[] m_Eggs = [];

    /// <summary>Destroys the eggs and leaves their places empty.</summary>
    public void ClearEggs()
    {
        foreach (var egg in m_Eggs)
            egg.IfExists()?.Destroy();
        Array.Clear(m_Eggs);
    }

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnDestroyed()
    {
        ClearEggs();
        sm_Instance = null;
    }
}
