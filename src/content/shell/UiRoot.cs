using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Shell;

public static class UiRoot
{
    /// <summary>Adds the UI root, which must be a scene's first object, and gives its main canvas.</summary>
    public static Entity Build(Entity scene)
    {
        var root = scene.AddChild("UI");
        root.Add<SceneGUIManager>();
        root.Add<EnvetSystemSetting>();

        // The canvas needs no camera to be drawn. This one only turns screen points into canvas points, for what follows the 3D world.
        var camera = root.AddChild("UICamera");
        camera.LocalPosition = (Screen.Size / 2).WithZ(0);
        camera.Add(new Camera { IsOrthographic = true, HalfHeight = Screen.Height / 2f, LayerMask = 0 });

        var canvas = root.AddChild("Canvas");
        canvas.Box.ExtraSize = Screen.Size;
        canvas.Add<CanvasScaler>();
        canvas.Add<Canvas>();
        return canvas;
    }
}
