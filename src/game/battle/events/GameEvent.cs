using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

/// <summary>What a battle event means to one unit's buffs.</summary>
public readonly record struct GameEvent(NBuffEventType EventType, BattleEvent? BattleEvent);
