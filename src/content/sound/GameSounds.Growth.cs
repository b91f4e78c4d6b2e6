using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>Short, since a held button plays it five times a second.</summary>
    public static AudioClip DragonLevelUp { get; } =
        Mix.Effect(0.5f, 0.4f, mix => mix.Play(Marimba, "D5 G5 B5", 0.04f).Play(Bell, "D7", 0.05f, 0.3f, start: 0.12f));

    /// <summary>A rising run, and a chord at the moment when the star lands.</summary>
    public static AudioClip DragonStar { get; } = Mix.Effect(2.8f, 0.7f, mix => mix
        .Play(Harp, "G3 B3 D4 G4 A4 B4 D5 E5 G5 A5 B5 D6", 0.075f, 0.5f)
        .Play(Thump, "G1", 0.2f, 0.8f, start: 0.9f)
        .Play(Flute, "G4+B4+D5 - A4+C5+E5 B4+D5+G5 - - - -", 0.13f, 0.45f, start: 0.9f)
        .Play(Bell, "G6 D7 B6 G7 - -", 0.08f, 0.3f, start: 0.9f)
        .Echo(0.16f, 0.22f));
}
