/*
 * Turns one item instance into the texts, numbers, slider shares and images that a bound element
 * asks for by TextType or ImageType. The getters return delegates, which read Data when they are
 * called, so they follow a later Init. Data comes from Init, called by an owner or, with InvenID
 * set, by the cell itself at creation.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows an item: a reward, a price or a balance. A piece of a dragon takes its looks from that dragon.</summary>
public class ItemInstanceDataUI : BaseDataUI<ItemInstanceDataUI, NItemInstance>
{
    /// <summary>Unless 0, it binds itself to the player's holding of this item.</summary>
    [Authored] public int InvenID;

    /// <summary>Multiplies the shown count, for the price of several units.</summary>
    [Authored] public int multiCnt = 1;

    public enum TextType
    {
        Non,
        Name,
        Grade,
        Count,
        CountPerNeed,
        OwnedPerCount,
    }

    public enum ImageType
    {
        Non,
        Portrait,
        Grade,
        Attribute,
    }

    private DT_Item_Info? Row => Data?.ItemData;

    /// <summary>
    /// Without data this is 0; a count of 300 with a multiCnt of 5 gives 1500.
    /// </summary>
    private long ShownCount => (Data?.PacketData?.count ?? 0) * multiCnt;

    /// <summary>
    /// A row that leads to a dragon takes the dragon's grade before its own; without a row the
    /// grade is 0.
    /// </summary>
    private int Grade => Row?.PuzzleCardDT?.Grade ?? Row?.Grade ?? 0;

    public long GetLongValue(TextType type) => type switch
    {
        TextType.Count => ShownCount,
        TextType.Grade => Grade,
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// The order of the arms matters: Count and the paired texts have their own, and the key arm
    /// after them turns what is left, such as Grade, into its plain number.
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Row?.NameString?.GetString(),
        TextType.Count => CountText,
        TextType.CountPerNeed => () => Row is null ? "" : $"{ShownCount}/{Row.ItemSummonMax}",
        TextType.OwnedPerCount => OwnedText,
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    /// <summary>
    /// A count of 30 with an ItemSummonMax of 40 gives 0.75; dividing in double keeps the fraction.
    /// </summary>
    public override GetValueEvent<float>? GetSliderValue(Enum type) =>
        type is TextType.CountPerNeed ? () => Row is null ? 0 : (float)((double)ShownCount / Row.ItemSummonMax) : null;

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrait => () => Row?.PuzzleCardDT is { } dragon ? dragon.GetPortraitSprite() : Row?.GetUISPrite(),
        ImageType.Grade => () => CardIcons.Stars(Grade, star: 0),
        ImageType.Attribute => () => CardIcons.Attribute(Row?.PuzzleCardDT?.Attribute ?? Row?.Attribute),
        _ => null,
    };

    protected override void OnCreated()
    {
        if (InvenID != 0)
            Init(NUserManager.sm_Instance.ItemInventory[InvenID]);
    }

    protected override void OnFirstStep()
    {
        if (InvenID != 0)
            Refresh();
    }

    private string CountText() => Row switch
    {
        null => "",
        { Id: (int)ItemEnum.Coin } => NUtil.ToCoinString(ShownCount),
        _ => $"{ShownCount:#,0}",
    };

    /// <summary>
    /// Holding 1,200 against a price of 1,500 gives a red "1,200/1,500"; holding exactly 1,500
    /// stays plain. An item absent from the inventory counts as 0.
    /// </summary>
    private string OwnedText()
    {
        if (Row is null)
            return "";

        long owned = NUserManager.sm_Instance.ItemInventory.GetValueOrDefault(Row.Id)?.Count ?? 0;
        string text = $"{owned:#,0}/{ShownCount:#,0}";
        return owned < ShownCount ? $"<color=red>{text}</color>" : text;
    }
}
