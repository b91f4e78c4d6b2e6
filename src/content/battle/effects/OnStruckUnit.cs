using Wyrmspin.Battle;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>
/// Moves a hit effect to the feet of the unit that was struck. A blow puts it there anyway, but a shot puts the same effect where
/// it touched, and flames and spikes must come out of the floor.
/// </summary>
public sealed class OnStruckUnit : Component
{
    protected override void OnFirstStep()
    {
        var place = Entity.Position;
        var struck = NBattleGameManager.sm_Instance.IfExists()?.Players
            .Where(unit => unit.Exists() && unit.Entity.ActiveInScene)
            .MinBy(unit => Vec3.DistanceSquared(unit.Entity.Position, place));
        if (struck is not null)
            Entity.Position = struck.Entity.Position;
    }
}
