/*
 * Forwards interpolation and absolute value of 2D vectors to Vec2.
 */
namespace Wyrmspin.Util.Vector2;

public static class Mathf
{
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => a.LerpTo(b, t);

    public static Vec2 Abs(Vec2 vector) => Vec2.Abs(vector);
}
