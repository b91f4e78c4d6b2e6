using Wyrmspin.UI;

namespace Wyrmspin.Util;

/// <summary>Stretches one side of a box, once, so that it keeps its share of a screen that is not 9:16.</summary>
public sealed class RectTransformScreenScaler : Component
{
    /// <summary>None for the box of its own entity.</summary>
    [Authored] public Box? rectTransform;

    /// <summary>On a 9:16 screen.</summary>
    [Authored] public float height;

    [Authored] public float width;

    protected override void OnFirstStep()
    {
        var box = rectTransform ?? Entity.Box;
        var screen = Screen.SafeArea;
        if (SceneGUIManager.Instance!.MainCanvasScaler!.Match != 0)
            box.SetSize(Axis.Horizontal, width * (screen.Width / screen.Height / (9f / 16)));
        else
            box.SetSize(Axis.Vertical, height * (screen.Height / screen.Width) / (16f / 9));
    }
}
