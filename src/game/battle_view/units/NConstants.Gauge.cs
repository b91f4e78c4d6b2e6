/*
 * Holds the gauge prefab from which the HUD fills its pool.
 */
using Wyrmspin.BattleView;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    [Authored] public PlayerGuage VitalGaugePrefab = null!;
}
