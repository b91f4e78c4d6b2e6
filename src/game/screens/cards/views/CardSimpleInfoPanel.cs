using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;

namespace Wyrmspin.Screens.Cards;

/// <summary>The popup for a dragon that the player cannot manage, such as a rival's.</summary>
public sealed class CardSimpleInfoPanel : BasicUIPanel
{
    [Authored] public CardInstanceDataUI cardDataUI = null!;
    [Authored] public List<SkillDataUI> SkillDataUIs = [];

    /// <summary>Its first extra is the label that tells when the skill opens.</summary>
    [Authored] public SkillDataUI curSkillDataUI = null!;

    /// <summary>Marks the chosen skill's cell.</summary>
    [Authored] public SyncTransform selector = null!;

    public static CardSimpleInfoPanel? Instance { get; private set; }

    /// <summary>Shows the lobby's one popup, filled with the card.</summary>
    public static void Show(NCardInstance? card)
    {
        if (card is null || !Instance.Exists())
            return;

        Instance.Entity.SetActive(true);
        Instance.Init(card);
    }

    public void Init(NCardInstance card)
    {
        cardDataUI.Show(card);
        SkillDataUIs.ShowSkillsOf(card, Choose);
        Choose(0);

        void Choose(int position)
        {
            curSkillDataUI.Explain(card, SkillDataUIs[position], position);
            selector.Init(SkillDataUIs[position].Entity);
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }
}
