/*
 * A sealed AI component that runs the base turn logic unchanged.
 */
namespace Wyrmspin.Battle;

public sealed class NAiDragon : NAiBase;
