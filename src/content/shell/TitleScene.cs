using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;

namespace Wyrmspin.Content.Shell;

internal static class TitleScene
{
    // TODO: the title's manager, prompts and sign-in buttons.
    public static void Build(Entity scene)
    {
        var canvas = UiRoot.Build(scene);
        scene.AddChild("Music").Add(new SceneMusic { Tune = GameSounds.LobbyMusic });
        Kit.Picture(canvas, Sprites.Icon("gui/title/backdrop")).Fill();
        Kit.Picture(canvas, Sprites.Icon("gui/title/logo")).AtTop(16);
    }
}
