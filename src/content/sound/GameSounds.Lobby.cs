/*
 * Scores the level-up fanfare as a run that leads into two chords, with the echo last so that it
 * covers all the layers.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>
    /// Six harp notes of 0.055 s end at 0.33 s, where flute and bass enter; their slot 3 falls at
    /// 0.66 s, with the bell.
    /// </summary>
    public static AudioClip PlayerLevelUp { get; } = Mix.Effect(2, 0.65f, mix => mix
        .Play(Harp, "G4 B4 D5 G5 B5 D6", 0.055f, 0.45f)
        .Play(Flute, "D5+G5 - E5+A5 G5+B5 - - - -", 0.11f, 0.45f, start: 0.33f)
        .Play(Bell, "G6+D7 - - -", 0.12f, 0.35f, start: 0.66f)
        .Play(Bass, "G2 - D3 G2 - - - -", 0.11f, 0.45f, start: 0.33f)
        .Echo(0.15f, 0.2f));
}
