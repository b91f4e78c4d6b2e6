using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;

namespace Wyrmspin.Playtest.Tour;

/// <summary>What the lobby's frame shows by itself.</summary>
internal static class LobbyStops
{
    public static IEnumerable<Stop> InGame =>
    [
        Stop.InGame("lobby-nudge", player =>
        {
            player.ReturnToLobby();
            player.WaitFor("Nudge");
            player.Wait(1);
        }),
        Stop.InGame("lobby-level-up", player =>
        {
            LobbyScenarios.EarnLevel(2);
            player.Reach("UserLevelUpPanel/OK");
            player.Wait(1);
        }),
        Stop.InGame("lobby-at-level-2", player => player.ReturnToLobby()),
    ];
}
