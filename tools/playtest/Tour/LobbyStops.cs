/*
 * Plays four pictures of the lobby as one chain: the nudge, a level-up after EarnLevel, a second
 * level-up panel made by hand, and the lobby again. The order is fixed, since lobby-level-alone
 * closes the panel that lobby-level-up leaves open.
 */
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Tour;

/// <summary>What the lobby's frame shows by itself, and a level-up that brings nothing but the level.</summary>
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
        Stop.InGame("lobby-level-alone", player =>
        {
            player.Press("UserLevelUpPanel/OK");
            // The next panel answers to the same name, so the old one must be gone before Reach
            // looks for its button.
            player.WaitUntilGone("UserLevelUpPanel");
            var reply = new PacketDatas.LevelUpUserRecv { level = NUserManager.sm_Instance.Level };
            SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.UserLevelUpPanel).Init(reply, null);
            player.Reach("UserLevelUpPanel/OK");
            player.Wait(1);
        }),
        Stop.InGame("lobby-at-level-2", player => player.ReturnToLobby()),
    ];
}
