namespace Wyrmspin.Content.Battle.Effects;

/// <summary>
/// The drawings of "effect/motes", in reading order. One sheet for all lets a whole battle's particles be one draw.
/// </summary>
public enum Mote
{
    Glow, Ring, Spark, Streak, Ray, Burst, Puff, Slash,
    Flame, Fireball, Drop, Splash, Bubble, Rock, Spike, Crack,
    Leaf, Blossom, Vine, Star, Sun, Wisp, Moon, Vortex,
    Plus, Arrow, Shield, Skull, Hush, Sigil, Void, Geyser,
    Ghost, Blood, Heart,
}
