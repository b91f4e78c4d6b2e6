using Wyrmspin.Engine.Particles;

namespace Wyrmspin.BattleView;

/// <summary>
/// Once enabled, ends its effect gently after a lifetime: emission stops, and the object goes when its last particle has. A
/// lasting effect carries it disabled, for the buff to enable at its end.
/// </summary>
public sealed class NcAutoDestruct : NcEffectBehaviour
{
    [Authored] public float m_fLifeTime;

    /// <summary>How long particles may linger after the lifetime.</summary>
    [Authored] public float LongestFade = 0.6f;

    private List<ParticleSystem>? fading;
    private float elapsed;
    private float faded;

    protected override void OnFrame()
    {
        elapsed += GetEngineDeltaTime();
        if (elapsed < m_fLifeTime)
            return;

        fading ??= Entity.GetAllBelow<ParticleSystem>();
        fading.ForEach(system => system.Stop());
        faded += GetEngineDeltaTime();
        if (faded >= LongestFade || !fading.Exists(system => system.IsPlaying))
            Entity.Destroy();
    }
}
