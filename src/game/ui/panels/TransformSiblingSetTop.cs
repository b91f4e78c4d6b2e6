namespace Wyrmspin.UI;

/// <summary>Keeps a direct child of the main canvas above all panels.</summary>
public sealed class TransformSiblingSetTop : Component
{
    /// <summary>The lowest level is drawn over all others.</summary>
    [Authored] public int TopSiblingLevel;

    protected override void OnEnabled() => SceneGUIManager.Instance?.AddTopsilingInTransform(this);

    protected override void OnDisabled() => SceneGUIManager.Instance?.RemoveTopsilingInTransform(this);

    protected override void OnFixedStep()
    {
        if (SceneGUIManager.Instance is { } root)
            Entity.SiblingIndex = root.IndexOfTopsilingInTransform(this);
    }
}
