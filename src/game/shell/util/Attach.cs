using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Util;

/// <summary>Keeps a UI element over an object of the 3D world.</summary>
public sealed class Attach : Component
{
    private Entity? target;
    private Camera? targetCamera;
    private Camera? camera;

    /// <param name="camera">Shows this element.</param>
    /// <param name="targetCamera">Shows the target.</param>
    /// <param name="target">The object to follow.</param>
    public void SetTarget(Camera? camera, Camera? targetCamera, Entity? target) =>
        (this.camera, this.targetCamera, this.target) = (camera, targetCamera, target);

    protected override void OnFrame()
    {
        if (target.Exists() && targetCamera.Exists() && camera.Exists())
            Entity.Position = camera.ScreenToWorld(targetCamera.WorldToScreen(target.Position));
    }
}
