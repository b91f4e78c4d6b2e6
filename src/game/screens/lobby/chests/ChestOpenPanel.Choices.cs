/*
 * Lets the player pick one reward from each group of a chest and collects the picks for the
 * panel's reveal and close. CreateSelectionItems lays out the group at cardIndex; a click adds the
 * reward to rewardChestItems and its position to userSelection, and Pick then triggers the
 * animator. Outside the tutorial, ClosePanel sends userSelection with the confirm, and
 * TakeContents gives rewardChestItems to the inventory, so the two lists must grow together. Tiles
 * are pooled; a picked one leaves its pool for the result grid, at once or, for an ArenaReward
 * chest, in OnDelayedAllOpen.
 */
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

public sealed partial class ChestOpenPanel
{
    /// <summary>The positions among the extras of a dragon's tile.</summary>
    public const int OwnCopyExtra = 0, NewMarkExtra = 1, RevealedExtra = 2, ChoiceExtra = 3, CardBoxExtra = 4,
        ChoiceImageExtra = 5;

    /// <summary>The position among the extras of an item's tile.</summary>
    public const int ItemBoxExtra = 0;

    /// <summary>The triggers of a tile's box: it lies face down, it was picked, another was picked.</summary>
    public const string HiddenTrigger = "hidden", PickedTrigger = "open", PassedOverTrigger = "otherOpend";

    [Authored] public Entity seletionListParent = null!;

    /// <summary>The template of what lies under each choice.</summary>
    [Authored] public Entity selectionPrefap = null!;

    private readonly List<int> userSelection = [];
    private readonly List<ItemInstanceDataUI> selectionItemList = [];
    private readonly List<CardInstanceDataUI> selectionICardList = [];
    private readonly List<Entity> selectionList = [];
    private readonly List<ItemInstanceDataUI> hiddenSelectionItems = [];
    private readonly List<CardInstanceDataUI> hiddenSelectionCards = [];
    private List<List<ItemData>> rewardSelectChestItems = [];

    private bool HidesChoices => dtData.Type == ChestTypeEnum.ArenaReward;

    /// <summary>Opens a chest from whose every group the player picks one reward.</summary>
    public void Init(int chestId, List<List<ItemData>> rewardSelectChestItems, Action? onDestroy)
    {
        this.rewardSelectChestItems = rewardSelectChestItems;
        Begin(chestId, rewardSelectChestItems.Count, hasChoices: true, onDestroy);
    }

    public void CreateSelectionItems()
    {
        // Kept tiles have left these pools and stay visible in the result grid; the rest are
        // switched off, which lets FreeTile hand them out again.
        selectionItemList.ForEach(tile => tile.Entity.SetActive(false));
        selectionICardList.ForEach(tile => tile.Entity.SetActive(false));
        selectionList.ForEach(slot => slot.SetActive(false));

        foreach (var (index, choice) in rewardSelectChestItems[cardIndex].Index())
        {
            // Slots are added one at a time, so index can reach Count but not pass it: with two
            // slots and three choices, index 2 equals Count and adds the third.
            if (index == selectionList.Count)
                selectionList.Add(selectionPrefap.Copy(selectionPrefap.Parent));
            selectionList[index].SetActive(true);

            BaseUIElement tile = IsDragon(choice) ? OfferDragon(choice) : OfferItem(choice);
            // A reused tile still carries its position from an earlier group, and Pick reads entry
            // 0.
            tile.CustomValues.Clear();
            tile.CustomValues.Add(index);
            tile.Entity.MoveToFront();
            if (HidesChoices)
                BoxOf(tile).SetTrigger(HiddenTrigger);
        }
    }

    public void OnClickSelectionItem(ItemInstanceDataUI tile, string? command)
    {
        // Added before Pick sets the animator going, because OpenBox reads this list at cardIndex.
        rewardChestItems.Add(tile.Data!.PacketData!);
        Pick(tile, hiddenSelectionItems, KeepItem);
    }

    public void OnClickSelectionCard(CardInstanceDataUI tile, string? command)
    {
        rewardChestItems.Add(tile.Data!.PacketData);
        Pick(tile, hiddenSelectionCards, KeepDragon);
        // Despite its name, this only switches the grade effects off.
        SetUserData();
    }

    /// <summary>
    /// Moves the picks of a face-down chest to the grid. It must run before the next
    /// CreateSelectionItems, which would switch off a pick still in its pool. KeepItem and
    /// KeepDragon shorten the pools, not the lists walked here, so these are cleared afterwards.
    /// </summary>
    public void OnDelayedAllOpen()
    {
        hiddenSelectionItems.ForEach(KeepItem);
        hiddenSelectionCards.ForEach(KeepDragon);
        hiddenSelectionItems.Clear();
        hiddenSelectionCards.Clear();
    }

    private static Animator BoxOf(BaseUIElement tile) =>
        tile.Extra<Animator>(tile is CardInstanceDataUI ? CardBoxExtra : ItemBoxExtra);

    private static void MarkOpenChoice(CardInstanceDataUI tile, bool isOpen)
    {
        tile.Extra<Entity>(RevealedExtra).SetActive(!isOpen);
        tile.Extra<Entity>(ChoiceExtra).SetActive(isOpen);
        tile.Extra<Image>(ChoiceImageExtra).Enabled = isOpen;
    }

    private ItemInstanceDataUI OfferItem(ItemData choice)
    {
        var tile = FreeTile(selectionItemList, resultItemDataUIPrefab);
        tile.SetOnClickEvent(OnClickSelectionItem);
        Show(tile, new NItemInstance(choice));
        return tile;
    }

    private CardInstanceDataUI OfferDragon(ItemData choice)
    {
        var tile = FreeTile(selectionICardList, resultDragonDataUIPrefab);
        tile.SetOnClickEvent(OnClickSelectionCard);
        Show(tile, NCardInstance.Create(choice));
        MarkOpenChoice(tile, true);

        var owned = User.FindCard(choice.id);
        tile.Extra<Entity>(NewMarkExtra).SetActive(owned is null);
        // A reused tile may still show the own copy of another dragon, so the extra is switched
        // off explicitly.
        if (owned is null)
            tile.Extra<Entity>(OwnCopyExtra).SetActive(false);
        else
            Show(tile.Extra<CardInstanceDataUI>(OwnCopyExtra), owned);
        return tile;
    }

    /// <summary>
    /// Free means inactive, so the caller must Show the tile before asking for another, or it would
    /// get the same one twice.
    /// </summary>
    private T FreeTile<T>(List<T> pool, T template) where T : Component
    {
        if (pool.Find(tile => !tile.Entity.ActiveSelf) is { } free)
            return free;

        pool.Add(template.Copy(seletionListParent));
        return pool[^1];
    }

    private void Pick<T>(T tile, List<T> awaitingReveal, Action<T> keep) where T : BaseUIElement<T>
    {
        tile.SetOnClickEvent(null);
        // Positions count from 0 within a group: the third choice of the first group, then the
        // first of the second, gives [2, 0].
        userSelection.Add((int)tile.CustomValues[0]!);
        if (!HidesChoices)
        {
            keep(tile);
            Animator.SetTrigger(NextStepTrigger);
            return;
        }

        selectionItemList.ForEach(TurnOver);
        selectionICardList.ForEach(TurnOver);
        awaitingReveal.Add(tile);
        Animator.SetTrigger(DelayedOpenTrigger);

        void TurnOver<TOffer>(TOffer offer) where TOffer : BaseUIElement<TOffer>
        {
            offer.SetOnClickEvent(null);
            // Compared by Entity because the offer and the picked tile can be of different widget
            // types.
            BoxOf(offer).SetTrigger(offer.Entity == tile.Entity ? PickedTrigger : PassedOverTrigger);
        }
    }

    private void KeepItem(ItemInstanceDataUI tile)
    {
        tile.Entity.SetParent(ResultGrid, keepWorldPlacement: false);
        selectionItemList.Remove(tile);
    }

    private void KeepDragon(CardInstanceDataUI tile)
    {
        MarkOpenChoice(tile, false);
        tile.Extra<Entity>(OwnCopyExtra).SetActive(false);
        tile.Entity.SetParent(ResultGrid, keepWorldPlacement: false);
        selectionICardList.Remove(tile);
    }
}
