namespace Wyrmspin.Engine;

/// <summary>
/// What the game would ask of a phone. A desktop window only keeps most of these wishes; it heeds the share of particles and
/// whether passes over the whole screen are wanted.
/// </summary>
public static class Wishes
{
    public static int QualityLevel { get; set; }

    /// <summary>How many of the particles that systems would emit by themselves are emitted.</summary>
    public static float ParticleShare { get; set; } = 1;

    /// <summary>Whether image effects such as a glow may run.</summary>
    public static bool ScreenEffects { get; set; } = true;

    public static int FrameRate { get; set; } = GameLoop.FramesPerSecond;
    public static (int Width, int Height, bool FullScreen) Resolution { get; set; }
    public static bool KeepScreenAwake { get; set; }
    public static bool LoadGently { get; set; }
    public static HashSet<string> Permissions { get; } = [];
}
