/*
 * Gives the base list its data by source: ItemInventory and PuzzleInventory split the player's
 * holdings in two, while ControllByPanel has no getter. The list refreshes itself at the first
 * step.
 */
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>A pooled list of items, which leaves out those with a count of 0.</summary>
public sealed class ItemInstanceDataUIList : BaseDataUIList<ItemInstanceDataUI, NItemInstance, ItemInstanceDataUIList.SouruceType>
{
    public enum SouruceType
    {
        Non,
        ControllByPanel,
        ItemInventory,
        PuzzleInventory,
    }

    /// <summary>
    /// A cell with no data or no record compares null with 0, which is false, so it is inactive
    /// too.
    /// </summary>
    public override bool IsActive(ItemInstanceDataUI ui) => ui.Data?.PacketData?.count > 0;

    public override GetDataListEvent? GetListDataEvent(SouruceType type) => type switch
    {
        SouruceType.ControllByPanel => null,
        SouruceType.ItemInventory => () => Holdings(pieces: false),
        SouruceType.PuzzleInventory => () => Holdings(pieces: true),
        _ => throw new NotImplementedException($"{this} has no source {type}."),
    };

    protected override void OnFirstStep()
    {
        base.OnFirstStep();
        RefreshList();
    }

    /// <summary>
    /// SummonA and SummonR are the pieces; comparing with the flag puts each holding that has a
    /// table row in exactly one of the two lists.
    /// </summary>
    private static List<NItemInstance> Holdings(bool pieces) =>
    [
        .. NUserManager.sm_Instance.ItemInventory.Values
            .Where(item => item.ItemData is { } row && (row.ItemType is TypeItem.SummonA or TypeItem.SummonR) == pieces),
    ];
}
