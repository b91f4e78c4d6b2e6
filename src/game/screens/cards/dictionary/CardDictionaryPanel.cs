/*
 * Shows the collection in the card list lent by the deck page: the first step hands this panel to
 * ChangeGroup, and closing gives the list back through ReturnGroup. Which rewards are still open
 * is worked out from the user's collection at each read, so no count has to be kept in step. A
 * claim changes nothing until the server replies; then the cards are marked, the list is redrawn
 * and the items are added.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The collection: every dragon of the game, and a reward for each one found. It borrows the deck page's card list.
/// </summary>
public sealed class CardDictionaryPanel : BasicUIPanel
{
    [Authored] public Entity listParent = null!;
    [Authored] public List<Toggle> MaskToggles = [];
    [Authored] public Button claimAllButton = null!;

    public static CardDictionaryPanel? Instance { get; private set; }

    /// <summary>The collected dragons whose reward is still to be claimed.</summary>
    public int rewardcnt => Unrewarded.Count;

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>
    /// Null once the deck page is gone, so the calls made through it are skipped.
    /// </summary>
    private static CardFormationPanel? Formation => CardFormationPanel.Instance.IfExists();

    private static List<NCardInstance> Unrewarded => [.. User.CollectionEntries.Where(IsUnrewarded)];

    public bool OnDataUI_IsActive_Inventory(CardInstanceDataUI dataui) => dataui.Data is not null;

    public bool OnRefreshDataUI_Inventory(CardInstanceDataUI dataui)
    {
        foreach (int extra in (int[])[MenuExtra, ChosenExtra, InDeckExtra])
            dataui.Extra<Entity>(extra).SetActive(false);
        // An empty cell fails the pattern, so it gets no reward mark.
        dataui.Extra<Entity>(DictionaryExtra).SetActive(dataui.Data is { } card && IsUnrewarded(card));
        dataui.ShowWidget<DataUIStringText>(TextType.Level, false);
        dataui.ShowWidget<DataUIIntObjectActivate>(TextType.GetCanGrowthStep, false);
        dataui.Portrait?.Paint = dataui.Data?.IsCollected == true ? Paint.Normal : NConstants.sm_Instance.material.UIFaintGrayScale;
        // Set again with each cell drawn, so a redraw of the list is what updates the button after
        // a claim. Each time the whole collection is counted.
        claimAllButton.Usable = rewardcnt > 0;
        return true;
    }

    public void OnClickDataUI_Inventory(CardInstanceDataUI dataui, string? command)
    {
        Formation?.selectedDataUI = dataui;
        var details = CardInfoPanel.FindOrOpen();
        // This binds a copy at top star and level, so browsing there leaves the collection's entry
        // alone. It must come before Refresh, which draws the bound card.
        details.InitForDictionary(dataui);
        details.Refresh();
    }

    public void OnToggleChage_Mask(bool on) => Formation?.OnToggleChage_Mask(false);

    public void OnClick_GetAllReward()
    {
        if (rewardcnt == 0)
            return;

        NSession.CoSend(new AcheiveRewardDragonsSend().OnReply(reply =>
        {
            // The property builds a new list, so marking cards does not disturb the walk. Marks
            // come before the refresh, or the cells would be drawn as still unclaimed.
            Unrewarded.ForEach(card => card.MarkRewarded());
            Formation?.Refresh();
            User.AddItems(reply.rewards, checkDailyQuest: false);
            SimpleRewardPanel.Open(reply.rewards);
        }));
    }

    // While the list is still whole: by the time of its own destruction the panel would have taken it along.
    public override void OnNotify_Close()
    {
        Formation?.ReturnGroup(init: false);
        base.OnNotify_Close();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstStep() => Formation?.ChangeGroup(this);

    protected override void OnDestroyed()
    {
        // A newer panel may already have taken the place, and must keep it.
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static bool IsUnrewarded(NCardInstance card) => card is { IsCollected: true, PacketData.isReceivedReward: 0 };
}
