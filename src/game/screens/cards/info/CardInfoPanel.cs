using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: show the dragon and let it grow.
/// <summary>The details of one of the player's dragons.</summary>
public sealed class CardInfoPanel : BasicUIPanel
{
    public const string TemplatePath = "bundle/canvas/prefab/CardInfoPanel.prefab";

    public static CardInfoPanel? Instance { get; private set; }

    /// <summary>The panel that is open, or a new one; none while it has no template.</summary>
    public static CardInfoPanel? FindOrOpen() => Instance.IfExists()
        ?? (Loader.TryLoadAsset<CardInfoPanel>(TemplatePath) is { } template ? SceneGUIManager.Instantiate(template) : null);

    public void Init(CardInstanceDataUI dataUI) { }

    public void Refresh() { }

    protected override void OnCreated() => Instance = this;
}
