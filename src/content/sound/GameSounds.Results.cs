/*
 * Scores the clips for a reward, a win and a loss, each as layers timed to meet on a final chord
 * or note.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>
    /// The bell enters at 3 * 0.07 = 0.21 s, just as the marimba's run is over.
    /// </summary>
    public static AudioClip Reward { get; } = Mix.Effect(1.2f, 0.55f, mix => mix
        .Play(Marimba, "G5 B5 D6", 0.07f)
        .Play(Bell, "G6+B6 - -", 0.1f, 0.5f, start: 0.21f)
        .Echo(0.13f, 0.2f));

    /// <summary>
    /// Everything aims at slot 8, 8 * 0.11 = 0.88 s, where the last chord begins and the bell run
    /// starts. The shaker's eight hits of 0.045 s from 0.52 s fill the time up to it.
    /// </summary>
    public static AudioClip Victory { get; } = Mix.Effect(2.8f, 0.75f, mix => mix
        .Play(Flute, "G4+D5 G4+D5 G4+D5 B4+G5 - - C5+A5 - D5+G5+B5 - - - - - - -", 0.11f, 0.5f)
        .Play(Bell, "G5 B5 D6 G6 B6 D7 - -", 0.06f, 0.3f, start: 0.88f)
        .Play(Harp, "G3+B3+D4 - - C4+E4+G4 - - D4+F#4+A4 - G3+D4+G4+B4 - - - - - - -", 0.11f, 0.3f)
        .Play(Bass, "G2 - - C3 - - D3 - G2 - - - - - - -", 0.11f, 0.5f)
        .Play(Thump, "G1 G1 G1 G1 . . G1 . G1", 0.11f, 0.55f)
        .Play(Shaker, "C7 C7 C7 C7 C7 C7 C7 C7", 0.045f, 0.12f, start: 0.52f)
        .Echo(0.165f, 0.2f));

    /// <summary>
    /// The flute sinks from B4 to E4 and reaches it in slot 7, at 1.19 s, together with the harp's
    /// last chord.
    /// </summary>
    public static AudioClip Defeat { get; } = Mix.Effect(2.6f, 0.55f, mix => mix
        .Play(Flute, "B4 - A4 - G4 - F#4 E4 - - -", 0.17f, 0.5f)
        .Play(Harp, "E3+G3+B3 - - - A2+E3+C4 - - E2+B2+G3 - - -", 0.17f, 0.35f)
        .Play(Thump, "E1", 0.2f, 0.5f)
        .Echo(0.25f, 0.2f));
}
