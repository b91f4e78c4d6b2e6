namespace Wyrmspin.Screens.Cards;

// TODO: the buttons of the modes.
/// <summary>The lobby page from which the arena, the expedition and the dungeons are entered.</summary>
public sealed class SceneEnter_SubBattle : Component
{
    /// <summary>Why the page has to be brought up to date when it is next shown.</summary>
    public OpenTypeForDirtyEnum OpenTypeForDirty;

    public enum OpenTypeForDirtyEnum
    {
        None,
        Reched,
        BattleEnd,
        ChildPanelClose,
    }

    public static SceneEnter_SubBattle? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;
}
