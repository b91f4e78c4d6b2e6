using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Engine.Particles;

/// <summary>How the particles of the system beside it look.</summary>
public sealed class ParticleRenderer : Component
{
    // TODO: show the particles to the cameras; so far only the UI draws them.
    [Authored] public Material? SharedMaterial { get; set; }

    /// <summary>Lengthens each particle along its velocity.</summary>
    [Authored] public bool Stretched { get; set; }
}
