using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>Marks the world camera through which overlays project, and fits its field of view to the screen's shape.</summary>
public sealed class MainCamera : Component
{
    public static MainCamera? instance;

    [Authored] public Camera? camera;
    [Authored] public float fovaddValue;
    [Authored] public float fovMultiValue = 1;
    public float ratefov;

    public static MainCamera? Instance => instance;
    public Camera? Camera => camera;

    protected override void OnCreated()
    {
        instance = this;
        ratefov = MathF.Max((float)Screen.Height / Screen.Width, 16f / 9);
    }

    protected override void OnLateFrame() => camera.IfExists()?.FieldOfView = fovaddValue + fovMultiValue * ratefov;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
