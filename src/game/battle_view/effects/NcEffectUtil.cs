using Wyrmspin.Battle;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>
/// Ties an effect to a unit: its particles rise from the unit's body, and it paints the unit for as long as it lives.
/// </summary>
public sealed class NcEffectUtil : Component
{
    [Authored] public ParticleSystem[] ShapeMeshEffects = [];
    [Authored] public Material? CharacterMaterial;
    public NPlayer? player;

    /// <summary>Before the effect's first step.</summary>
    public void Init(NPlayer? unit) => player = unit;

    protected override void OnFirstStep()
    {
        if (!player.Exists())
            return;

        if (player.MainMesh.IfExists()?.Mesh is { } body)
            Array.ForEach(ShapeMeshEffects, system => system.IfExists()?.Shape = new EmitShape.Surface(body));
        if (CharacterMaterial is not null)
            player.SetMetarial(this, CharacterMaterial);
    }

    protected override void OnDestroyed()
    {
        if (CharacterMaterial is not null)
            player.IfExists()?.ReturnMaterial(this);
    }
}
