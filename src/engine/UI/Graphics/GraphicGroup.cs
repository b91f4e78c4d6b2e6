namespace Wyrmspin.Engine.UI;

/// <summary>Fades all graphics on and below its entity together, and can let the pointer pass through them.</summary>
public sealed class GraphicGroup : Component
{
    [Authored] public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    [Authored] public bool TakesHits { get; set; } = true;
}
