namespace Wyrmspin.Battle;

/// <summary>A village's ground.</summary>
public sealed class NVillageStage : Component
{
    /// <summary>Where its dragons stand.</summary>
    [Authored] public Entity[] m_DragonSpots = [];
}
