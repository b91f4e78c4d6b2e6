/*
 * Draws the emblem, title and shower of each result mood and animates their entrance.
 * AddBehindBanner and AddBeforeBanner are called on either side of the banner's creation, so the
 * sibling order puts emblems behind it and titles in front. Enter adds the mood's movements to a
 * clip that ResultMotion builds. Drawing and animation meet only through entity names, so a part
 * renamed in one place must be renamed in the other. Clip callbacks get t as a fraction of the
 * entrance, which During turns into seconds.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;
using static Wyrmspin.Content.UI.Motions;

namespace Wyrmspin.Content.BattleView;

/// <summary>How a result feels. Each mood is a group of its name behind the banner, and a title and a shower before it.</summary>
internal static class ResultEmblems
{
    public const string Victory = "Victory", Defeat = "Defeat", BigHaul = "BigHaul";

    /// <summary>
    /// Suffixes joined to a mood's name, as in VictoryTitle or BigHaulShower. Parts must list what
    /// Enter switches on, because ResultMotion hides those names when the result closes.
    /// </summary>
    private const string Title = "Title", Rain = "Shower", Light = "Light";
    private const float EmblemY = 256;

    /// <summary>The names of all that <see cref="Enter"/> may switch on.</summary>
    public static IEnumerable<string> Parts =>
        [Victory, Victory + Title, Victory + Rain, Defeat, Defeat + Title, BigHaul, BigHaul + Title, BigHaul + Rain];

    public static void AddBehindBanner(Entity result)
    {
        var victory = Emblem(result, Victory, GameSounds.Victory, shines: true);
        // The wing is offset by (100, 44) inside a joint of size zero, so turning the joint swings
        // the wing around the emblem's middle instead of its own centre.
        Pair(victory, "Wing", joint => Piece(joint, "wing").Sized(220, 187).Centred(100, 44));
        Pair(victory, "Blade", joint => Piece(joint, "blade"));
        Piece(victory, "shield").Named("Shield").Centred(y: -10);
        // Placed by Triumph's slide, which brings it to rest at y = 104.
        Kit.Icon(victory, "crown", 92).Named("Crown");
        Kit.Sparkles(victory, 220, 110, count: 9);

        var defeat = Emblem(result, Defeat, GameSounds.Defeat, shines: false);
        // The angle is set here for good: Shatter moves this blade but never turns it.
        Piece(defeat, "blade").Named("FallenBlade").Tinted(Palette.Lilac).Entity.LocalEulerAngles = new Vec3(0, 0, 174);
        Piece(defeat, "shield_left").Named("LeftHalf");
        Piece(defeat, "shield_right").Named("RightHalf");

        var haul = Emblem(result, BigHaul, GameSounds.Victory, shines: true);
        Pair(haul, "Pile", joint => Kit.Icon(joint, "coin_pile", 124).Centred(112, -50));
        Kit.Icon(haul, "coin_bag", 196).Named("Bag").Centred(y: -10);
        Kit.Sparkles(haul, 190, 100, count: 9);
    }

    public static void AddBeforeBanner(Entity result, float titleY)
    {
        Shower.Confetti(result).Named(Victory + Rain).Hidden();
        Shower.Coins(result).Named(BigHaul + Rain).Hidden();
        AddTitle(Victory, Text.BattleVictory, Tone.Gold);
        AddTitle(Defeat, Text.BattleDefeat, Tone.Gray);
        AddTitle(BigHaul, Text.BattleBigHaul, Tone.Gold);

        void AddTitle(string mood, int words, Tone tone)
        {
            var title = result.AddChild(mood + Title).Sized(0).Centred(y: titleY).Hidden();
            var ribbon = Kit.Ribbon(title, words, tone).Wide(350);
            ribbon.Label.Size = 31;
            // The enlargement sits on the ribbon because Pop drives the scale of the title around
            // it and would overwrite a value set there.
            ribbon.Entity.LocalScale = new Vec3(1.35f);
        }
    }

    /// <summary>Adds the mood's entrance to a clip.</summary>
    public static void Enter(Clip clip, string mood)
    {
        // Showing the emblem also starts its jingle, since its NPlaySound triggers on enable.
        clip.Show(mood).Scale(mood + Light, t => Overshoot(During(t, 0.3f, 0.9f)));
        ResultMotion.Pop(clip, mood + Title, at: 0.35f);
        switch (mood)
        {
            case Victory: Triumph(clip); break;
            case BigHaul: HeapUp(clip); break;
            // Defeat has no shower, so this branch returns before the line that would drive one.
            // An unknown mood would land here too.
            default: Shatter(clip); return;
        }

        // The shower wakes 0.3 s into the entrance, at t = 0.3 / 1.8, and its own animator runs
        // from there. Before that it is kept off.
        clip.Drive(mood + Rain, (shower, t) => shower.SetActive(During(t, 0, 0.3f) == 1));
    }

    private static void Triumph(Clip clip)
    {
        // The shield drops from scale 3.5 to 1.1 in 0.3 s, dips to 0.98 at 0.4 s as if from the
        // impact, and settles at 1.1.
        clip.Scale("Shield", t => 1.1f + 2.4f * Falling(t, 0, 0.3f) - 0.12f * Bump(t, 0.3f, 0.5f));
        // Held at y = 364 until 0.6 s, the crown lands on 104 at 0.95 s and hops up 10 once.
        clip.Slide("Crown", t => new Vec2(0, 104 + 260 * Falling(t, 0.6f, 0.95f) + 10 * Bump(t, 0.95f, 1.15f)));
        Both(clip, "Blade", (blade, t, side) =>
        {
            float drawn = Overshoot(During(t, 0.25f, 0.6f));
            (blade.LocalScale, blade.LocalEulerAngles) = (Mirrored(drawn * 1.12f, side), new Vec3(0, 0, -side * 40 * drawn));
        });
        Both(clip, "Wing", (wing, t, side) =>
        {
            float spread = Overshoot(During(t, 0.35f, 0.9f));
            wing.Box.AnchoredPosition = new Vec2(side * 44, -24);
            (wing.LocalScale, wing.LocalEulerAngles) = (Mirrored(spread, side), new Vec3(0, 0, -side * 60 * (1 - spread)));
        });
    }

    private static void HeapUp(Clip clip)
    {
        clip.Scale("Bag", t => Overshoot(During(t, 0, 0.45f)));
        Both(clip, "Pile", (pile, t, side) => pile.LocalScale = Mirrored(Overshoot(During(t, 0.3f, 0.7f)), side));
    }

    private static void Shatter(Clip clip)
    {
        // The blade falls from y = 440 to 20 and lands at 0.55 s; the halves begin to part at 0.52
        // s, so the blow seems to split them.
        clip.Slide("FallenBlade", t => new Vec2(2, 20 + 420 * Falling(t, 0.3f, 0.55f)));
        Both(clip, "Half", (half, t, side) =>
        {
            float split = Overshoot(During(t, 0.52f, 0.9f));
            // Each half has its own picture, so the scale is even on all axes; Mirrored would flip
            // the left one.
            half.LocalScale = new Vec3(1.1f * Overshoot(During(t, 0, 0.3f)));
            half.Box.AnchoredPosition = new Vec2(side * 26 * split, -16 - 8 * split);
            half.LocalEulerAngles = new Vec3(0, 0, -side * 13 * split);
        });
    }

    private static float During(float t, float from, float to) => ResultMotion.During(t, from, to);

    /// <summary>From 1 to 0, faster and faster.</summary>
    private static float Falling(float t, float from, float to) => 1 - MathF.Pow(During(t, from, to), 2);

    /// <summary>
    /// Rises from 0 to 1 at the middle of the interval and returns to 0; outside it, the clamped
    /// During leaves it at about 0.
    /// </summary>
    private static float Bump(float t, float from, float to) => MathF.Sin(During(t, from, to) * MathF.PI);

    /// <summary>
    /// A side of -1 flips x alone, turning the right-hand picture into a left-hand one. Callers
    /// negate the angle by side as well, so the pair moves symmetrically.
    /// </summary>
    private static Vec3 Mirrored(float scale, int side) => new(side * scale, scale, scale);

    private static void Both(Clip clip, string pair, Action<Entity, float, int> pose) =>
        clip.Drive("Left" + pair, (part, t) => pose(part, t, -1)).Drive("Right" + pair, (part, t) => pose(part, t, 1));

    private static Entity Emblem(Entity result, string mood, AudioClip jingle, bool shines)
    {
        var emblem = result.AddChild(mood).Sized(0).Centred(y: EmblemY).Hidden();
        emblem.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [jingle] });
        // Rays and glow get a group of their own so that Enter can scale them apart from the
        // emblem's pictures.
        var light = Kit.Group(emblem, mood + Light);
        if (shines)
            Kit.Rays(light, Palette.Gold with { A = 0.75f }, 720);
        Kit.Glow(light, shines ? Palette.Gold with { A = 0.7f } : Palette.Dark, 460);
        return emblem;
    }

    /// <summary>Two joints at the emblem's middle, each with the right-hand picture; the clip mirrors the left.</summary>
    private static void Pair(Entity emblem, string name, Action<Entity> draw)
    {
        draw(emblem.AddChild("Left" + name).Sized(0));
        draw(emblem.AddChild("Right" + name).Sized(0));
    }

    private static Image Piece(Entity parent, string name) => Kit.Picture(parent, Sprites.Icon($"gui/battle/{name}"));
}
