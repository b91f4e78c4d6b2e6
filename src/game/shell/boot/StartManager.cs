namespace Wyrmspin.Shell;

/// <summary>The boot scene without a logo: goes straight on to the title.</summary>
public sealed class StartManager : Component
{
    protected override void OnFirstStep() => Scenes.Load(SceneNumber.Title);
}
