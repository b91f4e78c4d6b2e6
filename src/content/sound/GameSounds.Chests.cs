/*
 * Scores the clips for a chest's landing, its opening and the dragon that follows. Each
 * initialiser hands Mix a set of layers that share one time zero, so only the start offsets and
 * step lengths line them up. Mix then scales the sum to the given peak, so a gain sets a layer's
 * weight against the others, not its final loudness. Echo repeats only what was played before it
 * and so comes last.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>It lands, and something inside rattles ever harder.</summary>
    public static AudioClip ChestArrives { get; } = Mix.Effect(1.2f, 0.6f, mix => mix
        .Play(Whoosh, "C4", 0.2f, 0.25f)
        .Play(Thump, "A1+E2", 0.2f, 0.8f, start: 0.28f)
        .Play(Shaker, "A6 . E6", 0.03f, 0.3f, start: 0.29f)
        .Play(Marimba, "D3 E3 F#3 G3 A3 B3 D4", 0.07f, 0.4f, start: 0.48f)
        .Play(Swell, "D4+A4", 0.55f, 0.14f, start: 0.45f));

    /// <summary>The lid knocks, and then flies open.</summary>
    public static AudioClip ChestBursts { get; } = Mix.Effect(1.2f, 0.55f, mix => mix
        .Play(Thump, ". D2 G2", 0.1f, 0.6f)
        .Play(Crash, "G6", 0.2f, 0.14f, start: 0.2f)
        .Play(Harp, "G4 B4 D5 G5 B5", 0.04f, 0.45f, start: 0.2f)
        .Play(Bell, "D6+G6 - -", 0.1f, 0.3f, start: 0.42f)
        .Echo(0.11f, 0.2f));

    /// <summary>Rings over <see cref="ChestBursts"/> for a dragon of gold or better.</summary>
    public static AudioClip RareDragon { get; } = Mix.Effect(1.6f, 0.4f, mix => mix
        .Play(Pad, "G4+B4+D5+A5", 0.8f, 0.3f)
        .Play(Bell, "B6 D7 A6 G7 D7 B7", 0.07f, 0.3f)
        .Echo(0.17f, 0.3f));

    /// <summary>
    /// The long horn chord is slot 4, at 4 * 0.085 = 0.34 s, where the second thump and the crash
    /// also fall. A new step needs a new crash start.
    /// </summary>
    public static AudioClip NewDragon { get; } = Mix.Effect(2, 0.7f, mix => mix
        .Play(Horn, "D4+G4 . D4+G4 G4+B4 B4+D5+G5 - - - - - - -", 0.085f, 0.4f)
        .Play(Thump, "G1 . . . G1", 0.085f, 0.6f)
        .Play(Crash, "D7", 0.4f, 0.15f, start: 0.34f)
        .Play(Bell, "G5 B5 D6 G6 B6 D7", 0.055f, 0.28f, start: 0.4f)
        .Echo(0.15f, 0.22f));
}
