namespace Wyrmspin.Playtest.Tour;

public static class Stops
{
    /// <summary>The game's stops are played in this order from a new install; the pages follow them.</summary>
    public static IReadOnlyList<Stop> All { get; } =
    [
        Stop.Page("renderer", RendererPage.Build),
    ];
}
