using Wyrmspin.Battle;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.BattleView;

internal static class UnitOverlays
{
    /// <summary>Keeps a piece of UI on the unit's feet.</summary>
    public static void CarryOverlay(this NPlayer unit, Attach overlay) =>
        overlay.SetTarget(SceneGUIManager.Instance?.UICamera, MainCamera.Instance?.Camera, unit.Entity);
}
