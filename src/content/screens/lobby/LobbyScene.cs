using Wyrmspin.Content.Shell;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The scene in which everything after the login happens.</summary>
internal static class LobbyScene
{
    // TODO: the battle, the slot machine and the lobby's own manager.
    public static void Build(Entity scene) => UiRoot.Build(scene);
}
