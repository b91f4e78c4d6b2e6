/*
 * Makes the confetti and coin showers of a result. Of creates the pieces and one clip that moves
 * them all, and Fly computes each pose from index and age alone, so no state is kept between
 * frames and a replay looks the same.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Content.BattleView;

/// <summary>Pieces that shoot up from a result's emblem and flutter down the screen, once.</summary>
internal static class Shower
{
    private const float Seconds = 5;

    private static readonly Color[] Papers = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Color.White];

    public static Entity Confetti(Entity parent) => Of(parent, 70, (shower, i) =>
        shower.AddChild("Paper").Add(new Image { Color = Papers[i % Papers.Length], TakesHits = false }).Sized(8, 15));

    /// <summary>
    /// Sizes cycle through 24, 30 and 36.
    /// </summary>
    public static Entity Coins(Entity parent) => Of(parent, 30, (shower, i) => Kit.Icon(shower, "coin", 24 + i % 3 * 6));

    private static Entity Of(Entity parent, int count, Func<Entity, int, Image> piece)
    {
        var shower = parent.AddChild("Shower").Sized(0).Centred(y: 240);
        // Scale zero keeps the pieces unseen until the clip first poses them.
        for (int i = 0; i < count; i++)
            piece(shower, i).Entity.LocalScale = Vec3.Zero;

        var clip = new Clip(Seconds).Drive("", (root, t) =>
        {
            for (int i = 0; i < root.Children.Count; i++)
                Fly(root.Children[i], i, t * Seconds);
        });
        return shower.Add(new Animator { Controller = AnimatorController.Of(clip), Unscaled = true }).Entity;
    }

    private static void Fly(Entity piece, int index, float age)
    {
        // Multiples of irrational numbers spread evenly, and draw nothing from the battle's dice.
        float across = index * 0.618f % 1 * 2 - 1, height = index * 0.7549f % 1, pace = index * 0.5698f % 1;
        // The throw slows as it goes: about 0.89 of the distance is covered after 0.5 s, while the
        // fall of 90 to 200 a second goes on evenly.
        float thrown = 1 - MathF.Exp(-4.5f * age);
        float sway = MathF.Sin(age * (2 + pace * 2) + index) * 16 * thrown;
        // Grows in during the first 0.125 s and shrinks to nothing over the last 0.67 s.
        float size = Maths.Clamp01(age * 8) * Maths.Clamp01((Seconds - age) * 1.5f);
        piece.LocalPosition = new Vec3(across * 275 * thrown + sway, height * 360 * thrown - (90 + pace * 110) * age, 0);
        piece.LocalEulerAngles = new Vec3(0, 0, index * 47 + age * across * 260);
        piece.LocalScale = new Vec3(size, size * MathF.Cos(age * (4 + pace * 5) + index), 1);
    }
}
