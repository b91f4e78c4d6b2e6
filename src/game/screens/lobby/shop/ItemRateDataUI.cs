/*
 * Supplies the widgets of one odds line from its bound rate row. Each getter returns a closure
 * that reads Data only when called, so a line bound to another row needs just Init and Refresh.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>One line of a random box's odds: the dragon, its name and its chance.</summary>
public sealed class ItemRateDataUI : BaseDataUI<ItemRateDataUI, DT_RateInfo_Info>
{
    public enum TextType
    {
        Non,
        Name,
        Descript,
    }

    public enum ImageType
    {
        Non,
        Icon,
    }

    /// <summary>
    /// Only a Chest rate has a portrait, found through its Item; other types give null.
    /// </summary>
    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Icon => () => Data is { Type: RateType.Chest } rate
            ? CDT_CardDataManager.Instance.GetInfo(rate.Item)?.GetPortraitSprite()
            : null,
        _ => null,
    };

    public override GetValueEvent<string?> GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Data is { } rate ? CDT_StringManager.Instance.GetInfo(rate.NameStringId)?.GetString() ?? "" : "",
        TextType.Descript => () => Data is { } rate ? CDT_RateInfoManager.Instance.GetRateString(rate) : "",
        _ => () => "",
    };
}
