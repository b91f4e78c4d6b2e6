using Wyrmspin.Battle;
using Wyrmspin.Engine.Physics;

namespace Wyrmspin.Content.Battle;

/// <summary>The object that stands for one dragon. It gets its model when it is built from a card.</summary>
public static class UnitTemplate
{
    private const float HitHeight = 0.9f;
    private const float HitRadius = 0.55f;

    /// <summary>A fighter. Its collider is small enough that no two on the field ever touch.</summary>
    internal static NPlayer ForBattle()
    {
        var unit = AddTo(new Entity("Unit") { Layer = Field.PlayerLayer }, NPlayer.DisplayType.Ingame);
        unit.Entity.Add(new SphereCollider { Centre = Vec3.Up * HitHeight, Radius = HitRadius });
        unit.Entity.Add(new Stagecraft { Unit = unit });
        return unit;
    }

    /// <summary>
    /// Adds a unit with its AI and its ability. One for a screen takes no part in the battle going on behind it.
    /// </summary>
    public static NPlayer AddTo(Entity entity, NPlayer.DisplayType display)
    {
        var unit = entity.Add(new NPlayer { displayType = display });
        unit.m_Ai = entity.Add(new NAiDragon { m_Player = unit });
        unit.m_Ability = entity.Add(new NAbilityDragon { m_Player = unit, IsInBattle = display == NPlayer.DisplayType.Ingame });
        return unit;
    }
}
