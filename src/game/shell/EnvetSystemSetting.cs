namespace Wyrmspin.Shell;

/// <summary>Sets how far a press must travel to become a drag, as a length on the screen.</summary>
public sealed class EnvetSystemSetting : Component
{
    private const float inchToCm = 2.54f;

    [Authored] public float dragThresholdCM = 0.5f;

    protected override void OnCreated() => Pointer.DragThreshold = (int)(dragThresholdCM * Screen.Dpi / inchToCm);
}
