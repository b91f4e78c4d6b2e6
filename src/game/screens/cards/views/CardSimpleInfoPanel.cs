using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>The popup for a dragon that the player cannot manage, such as a rival's.</summary>
public sealed class CardSimpleInfoPanel : BasicUIPanel
{
    public static CardSimpleInfoPanel? Instance { get; private set; }

    /// <summary>Shows the lobby's one popup, filled with the card.</summary>
    public static void Show(NCardInstance? card)
    {
        if (card is null || !Instance.Exists())
            return;

        Instance.Entity.SetActive(true);
        Instance.Init(card);
    }

    // TODO: show the dragon and its skills.
    public void Init(NCardInstance card) { }

    protected override void OnCreated() => Instance = this;
}
