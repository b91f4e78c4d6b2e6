namespace Wyrmspin.Shell;

/// <summary>Keeps its object on only in builds that carry a feature symbol.</summary>
public sealed class PlagActive : Component
{
    [Authored] public string Plag = "";

    protected override void OnCreated() => Entity.SetActive(ConfigManager.Config.plagSymbols.Contains(Plag));
}
