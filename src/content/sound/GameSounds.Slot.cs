/*
 * Scores the clips for spinning and stopping reels, for coins and for the different wins. The spin
 * is a seamless loop, and the others are one-shot effects that are cut and faded at their stated
 * length. Within a clip the layers are timed separately, so a changed step must be followed by the
 * start times that depend on it.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

// The slot machine, in G like the lobby's music.
public static partial class GameSounds
{
    /// <summary>
    /// Seconds per step of the spinning reels; the loop's length and its three lines are all
    /// multiples of it, so the tempo changes here alone.
    /// </summary>
    private const float ReelTick = 0.055f;

    /// <summary>
    /// Each line must fill the 16 ticks (0.88 s): 2 slots 8 times, 4 slots 4 times, and 8 slots of
    /// 2 ticks. A shorter line would leave a gap at each turn, and a longer one would wrap onto the
    /// start.
    /// </summary>
    public static AudioClip ReelLoop { get; } = Mix.Loop(16 * ReelTick, 0.3f, mix => mix
        .Play(Shaker, "G6 D6", ReelTick, 0.7f, times: 8)
        .Play(Thump, "G3 . D3 .", ReelTick, 0.35f, times: 4)
        .Play(Marimba, "G4 B4 D5 B4 A4 C5 E5 C5", 2 * ReelTick, 0.3f));

    /// <summary>
    /// All three strike at 0 and so fuse into a single knock.
    /// </summary>
    public static AudioClip ReelStop { get; } = Mix.Effect(0.3f, 0.7f, mix => mix
        .Play(Thump, "G2", 0.1f).Play(Marimba, "G4", 0.06f, 0.55f).Play(Shaker, "D5", 0.03f, 0.4f));

    /// <summary>Two reels match and the third still turns.</summary>
    public static AudioClip ReelSuspense { get; } =
        Mix.Effect(1.1f, 0.4f, mix => mix.Play(Harp, "D5 E5 F#5 G5 A5 B5 C6 C#6 D6 E6 F#6", 0.07f));

    public static AudioClip CoinTick { get; } = Mix.Effect(0.3f, 0.3f, mix => mix.Play(Bell, "D7 G7", 0.04f));

    public static AudioClip SmallWin { get; } = Mix.Effect(0.9f, 0.5f, mix => mix
        .Play(Marimba, "D5 G5", 0.07f).Play(Bell, "D6 G6 . . B6 . D7", 0.06f, 0.45f, start: 0.05f));

    /// <summary>
    /// The bass enters at 3 * 0.07 = 0.21 s, under the marimba's closing chord.
    /// </summary>
    public static AudioClip BigWin { get; } = Mix.Effect(1.4f, 0.65f, mix => mix
        .Play(Marimba, "G4 B4 D5 G5+B5", 0.07f)
        .Play(Bell, "G6 D7 B6 G7 D7 B6 G7", 0.06f, 0.35f, start: 0.25f)
        .Play(Bass, "G2", 0.3f, 0.6f, start: 0.21f)
        .Echo(0.12f, 0.2f));

    /// <summary>
    /// Flute, harp and thump meet in slot 6, at 0.51 s. The bell's four notes, played four times
    /// from 0.5 s, shimmer over that chord for 0.88 s.
    /// </summary>
    public static AudioClip Jackpot { get; } = Mix.Effect(2.2f, 0.8f, mix => mix
        .Play(Flute, "D5 G5 B5 D6 - B5 D6+G6 - - - -", 0.085f, 0.7f)
        .Play(Harp, "G3+D4 . . G4+B4 . . G3+D4+B4", 0.085f, 0.6f)
        .Play(Thump, "G2 . . D2 . . G2", 0.085f)
        .Play(Bell, "G6 D7 B6 G7", 0.055f, 0.25f, start: 0.5f, times: 4)
        .Echo(0.14f, 0.22f));

    /// <summary>
    /// Slot 3, at 0.27 s, brings the accent in all four layers. The bell's E6 and F6 are a semitone
    /// apart, so they clash on purpose of the score.
    /// </summary>
    public static AudioClip PlunderCall { get; } = Mix.Effect(1.3f, 0.75f, mix => mix
        .Play(Thump, "E2 E2 . E2", 0.09f)
        .Play(Shaker, ". . . E7", 0.09f, 0.8f)
        .Play(Flute, "E4+B4 E4+B4 . B4+E5 - - - -", 0.09f, 0.55f)
        .Play(Bell, "E6+F6", 0.1f, 0.25f, start: 0.27f));

    /// <summary>
    /// Seven harp notes of 0.04 s take 0.28 s, and then the bell answers.
    /// </summary>
    public static AudioClip ChargeWin { get; } = Mix.Effect(1.1f, 0.55f, mix => mix
        .Play(Harp, "G4 B4 D5 G5 B5 D6 G6", 0.04f).Play(Wind, "G6", 0.25f, 0.3f).Play(Bell, "G6+D7", 0.2f, 0.4f, start: 0.28f));
}
