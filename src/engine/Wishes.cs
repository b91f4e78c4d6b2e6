namespace Wyrmspin.Engine;

/// <summary>What the game would ask of a phone. A desktop window needs none of it, so the wishes are only kept.</summary>
public static class Wishes
{
    public static int QualityLevel { get; set; }
    public static int FrameRate { get; set; } = GameLoop.FramesPerSecond;
    public static (int Width, int Height, bool FullScreen) Resolution { get; set; }
    public static bool KeepScreenAwake { get; set; }
    public static bool LoadGently { get; set; }
    public static HashSet<string> Permissions { get; } = [];
}
