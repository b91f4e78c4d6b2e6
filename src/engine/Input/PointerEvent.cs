namespace Wyrmspin.Engine.Input;

/// <summary>The pointer at the moment of an event, in screen units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where its last press began.</param>
/// <param name="Wheel">Notches of the wheel; away from the player is positive.</param>
public readonly record struct PointerEvent(Vec2 Position, Vec2 PressPosition, float Wheel = 0);
