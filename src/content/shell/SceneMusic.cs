using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Shell;

/// <summary>Puts a tune on the music channel when its scene begins. A later scene that asks for the same tune lets it play on.</summary>
internal sealed class SceneMusic : Component
{
    [Authored] public AudioClip? Tune { get; init; }

    protected override void OnFirstStep() => NAudioManager.sm_Instance?.PlayMusic(Tune);
}
