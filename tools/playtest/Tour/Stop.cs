using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Tour;

/// <summary>One picture of the tour, and the way to it.</summary>
public sealed record Stop(string Name, bool IsInGame, Action<Player> Reach)
{
    private const double SecondsToSettle = 0.5;

    /// <summary>A screen of the game, reached by playing on from the stop of the game before it.</summary>
    public static Stop InGame(string name, Action<Player> reach) => new(name, IsInGame: true, reach);

    /// <summary>A page of the tool's own. <paramref name="build"/> gets a root with a canvas, the size of the screen.</summary>
    public static Stop Page(string name, Action<Entity> build, Action<Player>? then = null) =>
        new(name, IsInGame: false, player =>
        {
            player.ShowPage(build);
            player.Wait(SecondsToSettle);
            then?.Invoke(player);
        });
}
