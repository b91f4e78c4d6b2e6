using Wyrmspin.BattleView;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>A blur that leaves the lobby's picture sharp.</summary>
public sealed class StagedRadialBlur : NMainCameraRadialBlur
{
    protected override void OnCreated() => Enabled = BattleSound.IsStaged;
}
