/*
 * Scores the wheel's tick and its shower of coins, both without echo.
 */
using Wyrmspin.Engine.Audio;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

public static partial class GameSounds
{
    /// <summary>
    /// The marimba's release alone lasts 0.25 s, so the 0.07 s length cuts it, and Mix fades the
    /// last 0.02 s to avoid a click.
    /// </summary>
    public static AudioClip WheelTick { get; } =
        Mix.Effect(0.07f, 0.4f, mix => mix.Play(Marimba, "A5", 0.01f).Play(Shaker, "A6", 0.01f, 0.5f));

    /// <summary>
    /// The harp strikes its last note at 0.18 s; the bell waits until 0.4 s.
    /// </summary>
    public static AudioClip WheelCoins { get; } =
        Mix.Effect(1.4f, 0.5f, mix => mix.Play(Bell, "E6 B6 G6 D7 E6 B6 G6 E7", 0.06f, start: 0.4f).Play(Harp, "G4 B4 D5 G5", 0.06f));
}
