/*
 * Composes the sounds of battle as static clips, each made once by its property's initialiser and
 * shared by all callers. A clip layers several Play calls on one mix, and some add an Echo. The
 * notes of a string follow each other one step apart; a plus joins notes into a chord and a dot
 * leaves its step empty. Layers begin together unless they have a start, so a layer's steps and
 * start have to be weighed against the length given to Mix.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>
    /// Seconds for an eighth, which makes 150 quarter notes a minute. The battle music is 16 bars
    /// of 8, so 128 × 0.2 = 25.6 seconds, and a repeated pattern has to come to 128 eighths: the
    /// snare's 32 steps play four times, and the crash's 8 steps of 8 eighths twice. The flute
    /// waits 64 eighths for the horn to finish, and the marimba starts one eighth late to fall
    /// between the beats.
    /// </summary>
    private const float BattleEighth = 0.2f;

    public static AudioClip Swing { get; } =
        Mix.Effect(0.28f, 0.3f, mix => mix.Play(Whoosh, "A5", 0.14f).Play(Whoosh, "D4", 0.12f, 0.6f));

    public static AudioClip Shot { get; } =
        Mix.Effect(0.3f, 0.3f, mix => mix.Play(Zap, "E5", 0.14f, 0.6f).Play(Whoosh, "E6", 0.12f, 0.5f));

    /// <summary>Rises for as long as an active skill winds up.</summary>
    public static AudioClip Cast { get; } = Mix.Effect(0.95f, 0.4f, mix => mix
        .Play(Swell, "E4+B4", 0.5f, 0.35f)
        .Play(Harp, "E5 G5 B5 E6 G6 B6", 0.075f, 0.4f)
        .Play(Wind, ". . B5", 0.15f, 0.4f));

    /// <summary>
    /// The shaker's eight steps of 0.04 after a start of 0.05 end at 0.37, which leaves room in the
    /// half second for the tail.
    /// </summary>
    public static AudioClip HitFire { get; } = Mix.Effect(0.5f, 0.6f, mix => mix
        .Play(Thump, "A2", 0.14f)
        .Play(Crash, "A4", 0.32f, 0.8f)
        .Play(Shaker, "C7 . G6 D7 . A6 . E7", 0.04f, 0.22f, start: 0.05f));

    /// <summary>
    /// The bubbles enter just after the thump, at 0.04, and are through by 0.315.
    /// </summary>
    public static AudioClip HitWater { get; } = Mix.Effect(0.5f, 0.55f, mix => mix
        .Play(Thump, "D3", 0.1f, 0.8f)
        .Play(Crash, "D6", 0.22f, 0.4f)
        .Play(Bubble, "A4 E5 C5 G5 D5", 0.055f, 0.4f, start: 0.04f));

    public static AudioClip HitEarth { get; } = Mix.Effect(0.5f, 0.7f, mix => mix
        .Play(Thump, "D2+A2", 0.2f)
        .Play(Crash, "D3", 0.3f)
        .Play(Snare, "G4 . D4 A4 . E4", 0.045f, 0.35f, start: 0.03f));

    /// <summary>
    /// Two quick marimba strikes end at 0.08, and the shaker comes in at 0.06 to overlap them.
    /// </summary>
    public static AudioClip HitWood { get; } = Mix.Effect(0.4f, 0.55f, mix => mix
        .Play(Thump, "G3", 0.08f)
        .Play(Marimba, "D5+G4 A4", 0.04f, 0.45f)
        .Play(Snare, "D6", 0.04f, 0.5f)
        .Play(Shaker, "G6 A6 E6 G6", 0.05f, 0.25f, start: 0.06f));

    public static AudioClip HitLight { get; } = Mix.Effect(0.7f, 0.5f, mix => mix
        .Play(Thump, "E3", 0.09f)
        .Play(Snare, "B6", 0.05f, 0.3f)
        .Play(Bell, "B5+E6 B6", 0.045f, 0.3f));

    /// <summary>
    /// The zap's E and A# lie six semitones apart, the same harsh interval that Curse uses.
    /// </summary>
    public static AudioClip HitDark { get; } = Mix.Effect(0.6f, 0.6f, mix => mix
        .Play(Thump, "E2", 0.16f)
        .Play(Zap, "E3+A#3", 0.3f, 0.4f)
        .Play(Wind, "E4", 0.3f, 0.6f));

    /// <summary>The weight under the hit of an active skill.</summary>
    public static AudioClip Blast { get; } = Mix.Effect(0.9f, 0.65f, mix => mix
        .Play(Thump, "A1+E2 . . A1", 0.05f)
        .Play(Zap, "A2", 0.4f, 0.6f)
        .Play(Crash, "A2+E4", 0.6f, 0.7f)
        .Echo(0.09f, 0.3f));

    /// <summary>
    /// Four harp notes of 0.07 take 0.28 seconds, and the bell starts just there. Change the harp's
    /// step and the bell's start together.
    /// </summary>
    public static AudioClip Heal { get; } = Mix.Effect(1.2f, 0.45f, mix => mix
        .Play(Harp, "G4 B4 D5 G5", 0.07f, 0.6f)
        .Play(Bell, "B5 D6", 0.09f, 0.3f, start: 0.28f)
        .Echo(0.13f, 0.25f));

    /// <summary>
    /// The bell enters at 0.11, with the horn's second chord, so its start has to follow the horn's
    /// step.
    /// </summary>
    public static AudioClip Bless { get; } = Mix.Effect(1.2f, 0.45f, mix => mix
        .Play(Horn, "D4+A4 G4+D5 - -", 0.11f, 0.3f)
        .Play(Bell, "D6 G6 B6", 0.07f, 0.3f, start: 0.11f)
        .Echo(0.13f, 0.25f));

    /// <summary>
    /// Three falling chords, each of two notes six semitones apart.
    /// </summary>
    public static AudioClip Curse { get; } =
        Mix.Effect(0.8f, 0.4f, mix => mix.Play(Marimba, "A#4+E5 G4+C#5 E4+A#4", 0.11f).Play(Wind, "E4", 0.4f, 0.8f));

    /// <summary>
    /// The flute's last note is held for a second step and ends at 0.375, so the thump at 0.42
    /// lands alone, after a short gap.
    /// </summary>
    public static AudioClip Death { get; } = Mix.Effect(0.75f, 0.45f, mix => mix
        .Play(Flute, "E5 D#5 C#5 A4 -", 0.075f, 0.5f)
        .Play(Thump, "G2", 0.15f, start: 0.42f));

    /// <summary>Sixteen driving bars in E minor: a horn call, and its answer on the flute.</summary>
    public static AudioClip BattleMusic { get; } = Mix.Loop(128 * BattleEighth, 0.6f, mix => mix
        .Play(Horn, """
            E4 - B4 - E5 - D5 B4 | D5 - - B4 A4 G4 A4 B4 | C5 - G4 - E5 - D5 C5 | D5 - - A4 F#4 - A4 -
            E4 - B4 - E5 - F#5 G5 | F#5 - E5 - D5 - B4 - | C5 - E5 - D5 - F#5 - | E5 - - - - . . .
            """, BattleEighth, 0.42f)
        .Play(Flute, """
            G5 - - E5 C5 - E5 G5 | A5 - - F#5 D5 - F#5 A5 | B5 - A5 G5 D5 - G5 - | G5 F#5 E5 - B4 - - .
            A5 - - E5 C5 - E5 A5 | G5 - - E5 C6 - B5 A5 | B5 - - - F#5 - A5 - | B5 - F#5 - D#5 - B4 -
            """, BattleEighth, 0.42f, start: 64 * BattleEighth)
        .Play(Marimba, """
            E4+G4 B3 E4+G4 B3 | D4+G4 B3 D4+G4 B3 | E4+G4 C4 E4+G4 C4 | D4+F#4 A3 D4+F#4 A3
            E4+G4 B3 E4+G4 B3 | D4+F#4 B3 D4+F#4 B3 | E4+G4 C4 D4+F#4 A3 | E4+G4 B3 E4+G4 B3
            E4+G4 C4 E4+G4 C4 | D4+F#4 A3 D4+F#4 A3 | D4+G4 B3 D4+G4 B3 | E4+G4 B3 E4+G4 B3
            E4+A4 C4 E4+A4 C4 | E4+G4 C4 E4+G4 C4 | E4+F#4 B3 E4+F#4 B3 | D#4+F#4 B3 D#4+F#4 B3
            """, 2 * BattleEighth, 0.16f, start: BattleEighth)
        .Echo(1.5f * BattleEighth, 0.18f)
        .Play(Bass, """
            E2 E2 E3 E2 . E2 B2 E2 | G2 G2 G3 G2 . G2 D3 G2 | C2 C2 C3 C2 . C2 G2 C2 | D2 D2 D3 D2 . D2 A2 D2
            E2 E2 E3 E2 . E2 B2 E2 | B1 B1 B2 B1 . B1 F#2 B1 | C2 C2 C3 C2 D2 D2 D3 D2 | E2 E2 E3 E2 . B2 G2 E2
            C2 - G2 C2 . C2 G2 C3 | D2 - A2 D2 . D2 A2 D3 | G2 - D3 G2 . G2 D3 B2 | E2 - B2 E2 . E2 G2 B2
            A1 - E2 A1 . A1 E2 A2 | C2 - G2 C2 . C2 G2 C3 | B1 B1 B2 B1 B1 B1 B2 B1 | B1 B1 B2 B1 B2 A2 G2 F#2
            """, BattleEighth, 0.4f)
        .Play(Thump, "A1 . . A1 A1 . . . | A1 . . . A1 A1 . .", BattleEighth, 0.5f, times: 8)
        .Play(Snare, ". . A5 . . . A5 . | . . A5 . . . A5 . | . . A5 . . . A5 . | . . A5 . A5 . A5 A5", BattleEighth, 0.24f,
            times: 4)
        .Play(Shaker, "C7 E7", BattleEighth, 0.07f, times: 64)
        .Play(Crash, "A7 . . . . . . .", 8 * BattleEighth, 0.14f, times: 2));
}
