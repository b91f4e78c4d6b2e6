namespace Wyrmspin.BattleView;

/// <summary>Turns its effect by random angles as it starts.</summary>
public sealed class NcRotationRand : Component
{
    [Authored] public Vec3 m_MinDgree;
    [Authored] public Vec3 m_MaxDgree;

    protected override void OnFirstStep() => Entity.Rotation *= Quat.Euler(
        Rng.Range(m_MinDgree.X, m_MaxDgree.X), Rng.Range(m_MinDgree.Y, m_MaxDgree.Y), Rng.Range(m_MinDgree.Z, m_MaxDgree.Z));
}
