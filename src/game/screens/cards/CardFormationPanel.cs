namespace Wyrmspin.Screens.Cards;

/// <summary>The lobby page on which decks are put together.</summary>
public sealed class CardFormationPanel : Component
{
    // TODO: the decks and the card list.

    /// <summary>Shown from the arrival of a new card until the page is entered.</summary>
    [Authored] public Entity NewDragonMark = null!;

    public enum SortType
    {
        LevelUpToDown,
        LevelDownToUp,
        StarUpToDown,
        StarDownToUp,
    }

    public static CardFormationPanel? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;
}
