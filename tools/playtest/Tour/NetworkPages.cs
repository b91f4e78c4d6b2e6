/*
 * Makes pages that show the network overlay in one state each, and one more for the emergency
 * banner. Stage prepares them: it stops a running session, then adds the GUI manager and the
 * backdrop. Only after the page has settled does Overlay set the state on the shared panel
 * instance.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Net.NetworkingNoticePanel;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Each state of the network overlay, and the emergency banner, over the title's picture.</summary>
internal static class NetworkPages
{
    private const int CallbackErrorString = 4746;

    public static IEnumerable<Stop> All =>
    [
        Overlay("wait", overlay => overlay.SetState(StateType.Wait)),
        Overlay("message", overlay => overlay.SetState(StateType.Message)),
        Overlay("retry", overlay => overlay.SetState(StateType.Popup)),
        Overlay("error", overlay => overlay.SetState(StateType.ReturnToTitle, CallbackErrorString, "18003-2")),
        Overlay("update", overlay => overlay.SetState(StateType.System_Update, "A new version is ready for you.", null)),
        Overlay("maintenance", overlay => overlay.SetState(StateType.System_Maintain, "We will be back in an hour.", null)),
        Overlay("quit", overlay => overlay.SetState(StateType.System_Quit)),
        Stop.Page("network-emergency", Stage, player =>
        {
            // The panels are taken from sm_Instance, so this comes first.
            NConstants.Ensure();
            var banner = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.EmergencyNotice);
            // The latest date there is cannot come round while the page waits its five seconds.
            banner.Init("The server restarts in ten minutes.", DateTime.MaxValue);
            player.Wait(5);
        }),
    ];

    private static Stop Overlay(string name, Action<NetworkingNoticePanel> show) => Stop.Page($"network-{name}", Stage, player =>
    {
        show(Instance!);
        player.Wait(0.5);
    });

    /// <summary>
    /// Without a session there is nothing to stop; one that is stopped is not started again in this
    /// class.
    /// </summary>
    private static void Stage(Entity root)
    {
        // With no request out, a running session would take the overlay down again.
        NSession.sm_Instance.IfExists()?.Enabled = false;
        root.Add<SceneGUIManager>();
        Kit.Picture(root, Sprites.Icon("gui/title/backdrop")).Fill();
    }
}
