/*
 * Scores the sounds of the general interface and the lobby's music, and publishes the clips of the
 * whole class as assets. The static initialisers build the clips when the class is first used.
 * Register then finds them by reflection, names them and adds them to Resources, so it must run
 * before a sound is looked up by path. A new public property is picked up without a list to
 * maintain, and renaming one changes its asset path.
 */
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;
using static Wyrmspin.Content.Sound.Instrument;

namespace Wyrmspin.Content.Sound;

/// <summary>
/// Every sound of the game. Each property is also the asset "sound/" and its name; a feature adds its own in a part.
/// </summary>
public static partial class GameSounds
{
    /// <summary>
    /// Seconds per eighth note: 8 make a bar of 2.5 s, and 128 make the 40 s loop. The music's
    /// steps, starts and echo are multiples of it, so they keep together when it changes. Its bass,
    /// thump and shaker come after the echo and stay dry.
    /// </summary>
    private const float LobbyEighth = 0.3125f;

    public static AudioClip Click { get; } =
        Mix.Effect(0.11f, 0.6f, mix => mix.Play(Thump, "G5", 0.05f).Play(Marimba, "D6", 0.03f, 0.3f));

    /// <summary>
    /// Two rising notes; the closing sound falls instead, so the two are told apart by ear.
    /// </summary>
    public static AudioClip PopupOpen { get; } =
        Mix.Effect(0.35f, 0.45f, mix => mix.Play(Marimba, "G5 D6", 0.055f).Play(Wind, "A5", 0.08f, 0.2f));

    public static AudioClip PopupClose { get; } =
        Mix.Effect(0.3f, 0.4f, mix => mix.Play(Marimba, "D5 G4", 0.055f).Play(Wind, "D5", 0.06f, 0.2f));

    /// <summary>
    /// The pad needs 0.5 s to fade in, so it starts at 0.2 s and is full at 0.7 s, under the
    /// ringing bell chord.
    /// </summary>
    public static AudioClip LogoJingle { get; } = Mix.Effect(2.2f, 0.7f, mix => mix
        .Play(Harp, "G3 D4 G4 B4 D5 G5", 0.07f, 0.6f)
        .Play(Bell, "G5+B5+D6 - - G6 - - -", 0.11f, 0.45f, start: 0.45f)
        .Play(Pad, "G3+D4+B4", 0.9f, 0.35f, start: 0.2f)
        .Echo(0.17f, 0.25f));

    /// <summary>Sixteen calm bars in G, for the title and the lobby.</summary>
    public static AudioClip LobbyMusic { get; } = Mix.Loop(128 * LobbyEighth, 0.6f, mix => mix
        .Play(Flute, """
            B4 - - D5 G5 - D5 - | E5 - - D5 B4 - - . | C5 - E5 - G5 - E5 - | D5 - - - A4 - - .
            B4 - - D5 G5 - A5 - | B5 - - A5 G5 - E5 - | C5 - E5 - D5 - F#5 - | G5 - - - - - . .
            """, LobbyEighth, 0.5f)
        .Play(Bell, """
            E6 - - D6 C6 - G5 - | F#5 - A5 - D6 - - . | D6 - - B5 F#5 - B5 - | G5 - - - E5 - . .
            E5 G5 C6 - E6 - D6 C6 | B5 - D6 - G5 - - . | A5 - C6 - E6 - C6 - | D6 - - - A5 - F#5 -
            """, LobbyEighth, 0.36f, start: 64 * LobbyEighth)
        .Play(Harp, """
            G3 D4 G4 B4 D4 G4 B4 G4 | E3 B3 E4 G4 B3 E4 G4 E4 | C3 G3 C4 E4 G3 C4 E4 C4 | D3 A3 D4 F#4 A3 D4 F#4 D4
            G3 D4 G4 B4 D4 G4 B4 G4 | E3 B3 E4 G4 B3 E4 G4 E4 | C3 G3 C4 E4 D3 A3 D4 F#4 | G3 D4 G4 B4 D5 B4 G4 D4
            C3 G3 C4 E4 G4 E4 C4 G3 | D3 A3 D4 F#4 A4 F#4 D4 A3 | B2 F#3 B3 D4 F#4 D4 B3 F#3 | E3 B3 E4 G4 B4 G4 E4 B3
            C3 G3 C4 E4 G4 E4 C4 G3 | G3 D4 G4 B4 D5 B4 G4 D4 | A2 E3 A3 C4 E4 C4 A3 E3 | D3 A3 D4 F#4 A4 F#4 D4 A3
            """, LobbyEighth, 0.24f)
        .Play(Pad, """
            G3+B3+D4 - | G3+B3+E4 - | G3+C4+E4 - | F#3+A3+D4 - | G3+B3+D4 - | G3+B3+E4 - | G3+C4+E4 F#3+A3+D4 | G3+B3+D4 -
            G3+C4+E4 - | F#3+A3+D4 - | F#3+B3+D4 - | G3+B3+E4 - | G3+C4+E4 - | G3+B3+D4 - | A3+C4+E4 - | F#3+A3+D4 -
            """, 4 * LobbyEighth, 0.09f)
        .Echo(1.5f * LobbyEighth, 0.22f)
        .Play(Bass, """
            G2 - . D2 | E2 - . B1 | C2 - . G2 | D2 - . A2 | G2 - . D2 | E2 - . B1 | C2 - D2 - | G2 - - .
            C2 - . G2 | D2 - . A2 | B1 - . F#2 | E2 - . B1 | C2 - . G2 | G2 - . D2 | A1 - . E2 | D2 - F#2 -
            """, 2 * LobbyEighth, 0.42f)
        .Play(Thump, "G1 . . . G1 . . .", LobbyEighth, 0.3f, times: 16)
        .Play(Shaker, ". . C7 . . C7 C7 .", LobbyEighth, 0.08f, times: 16));

    internal static void Register()
    {
        // GetProperties returns public properties only, which leaves out the private tempo
        // constants.
        foreach (var property in typeof(GameSounds).GetProperties())
        {
            // The properties are static, hence the null target. A public property of another type
            // would make this cast throw.
            var clip = (AudioClip)property.GetValue(null)!;
            clip.Name = property.Name;
            // The clip is declared inside the loop, so each lambda keeps its own and returns that
            // same instance at every call. Click, for example, is registered under "sound/Click".
            Resources.Add(Loader.ResourcePath($"sound/{property.Name}"), () => clip);
        }
    }
}
