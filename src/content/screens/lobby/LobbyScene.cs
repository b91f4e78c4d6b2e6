/*
 * Puts the lobby's scene together. The steps depend on each other: the slot machine needs the
 * canvas from UiRoot and a seat under the battle's camera, so both must stand before it is built.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Shell;
using Wyrmspin.Content.Slot;
using Wyrmspin.Content.Sound;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The scene in which everything after the login happens.</summary>
internal static class LobbyScene
{
    public static void Build(Entity scene)
    {
        var canvas = UiRoot.Build(scene);
        var lobby = scene.AddChild("Lobby").Add(new NEnterManager
        {
            MainGUIPrefabPath = LobbyTemplate.Path,
            m_Bgm = GameSounds.LobbyMusic,
        });
        lobby.MainCameraAnimator = BattleScene.Build(scene).View;
        lobby.SlotmachineAnimator = SlotMachineRig.Build(canvas, lobby.MainCameraAnimator.Entity.Find(BattleCamera.MachineSeat)!);
    }
}
