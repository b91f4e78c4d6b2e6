using Wyrmspin.BattleView;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>A shake that leaves the lobby's camera still.</summary>
public sealed class StagedShaker : NMainCameraShaker
{
    protected override void OnCreated() => Enabled = BattleSound.IsStaged;
}
