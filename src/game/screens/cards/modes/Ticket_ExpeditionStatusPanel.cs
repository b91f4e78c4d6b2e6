using Wyrmspin.UI;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The raid deck and the health that the player's dragons have left in the expedition. It borrows the card list.
/// </summary>
public sealed class Ticket_ExpeditionStatusPanel : BasicUIPanel
{
    [Authored] public Entity myInventoryParent = null!;
    [Authored] public Entity? invenScrollLayout, invenParentLayout;

    /// <summary>Steps until the layouts have settled; from 3 the whole sequence runs.</summary>
    [Authored] public int layoutRefresh;

    private bool returned;

    private static CardFormationPanel? Formation => CardFormationPanel.Instance.IfExists();

    // While the list is still whole: by the time of its own destruction the panel would have taken it along.
    public override void OnNotify_Close()
    {
        GiveListBack();
        base.OnNotify_Close();
    }

    protected override void OnCreated()
    {
        if (Formation is not { } formation)
            return;

        formation.Init(DeckType.Raid);
        formation.ChangeGroup(this);
        formation.Refresh();
    }

    protected override void OnFixedStep()
    {
        if (layoutRefresh > 0)
        {
            if (layoutRefresh == 3)
                invenParentLayout?.SetActive(false);
            layoutRefresh--;
            if (layoutRefresh == 1)
            {
                invenParentLayout?.SetActive(true);
                invenScrollLayout?.SetActive(false);
            }
            else if (layoutRefresh == 0)
                invenScrollLayout?.SetActive(true);
        }

        base.OnFixedStep();
    }

    protected override void OnDestroyed()
    {
        GiveListBack();
        base.OnDestroyed();
    }

    // The lobby's deck page must not go on editing the raid deck under the raid's level limit.
    private void GiveListBack()
    {
        if (returned || Formation is not { } formation)
            return;

        returned = true;
        formation.Init(DeckType.Plunder);
        formation.ReturnGroup(init: false);
    }
}
