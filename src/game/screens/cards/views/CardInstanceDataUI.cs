using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>The cell of one dragon.</summary>
public sealed class CardInstanceDataUI : BaseDataUI<CardInstanceDataUI, NCardInstance>
{
    // TODO: growth, health and runes, for the deck and the card screens.
    public enum TextType
    {
        Non = 0,
        Name = 1,
        BaseGrade = 4,
        Count = 14,
    }

    public enum ImageType
    {
        Non,
        Portrait,
        Class,
        Attribute,
        Star,
    }

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) =>
        type is TextType.BaseGrade ? () => Data?.DTData.Grade ?? 0 : null;

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Data?.DTData.GetCardName(),
        TextType.Count => () => $"{Data?.PacketData.count ?? 0}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrait => () => Data?.DTData.GetPortraitSprite(Data.PacketData.star),
        ImageType.Class => () => CardIcons.Job(Data?.DTData.JobType),
        ImageType.Attribute => () => CardIcons.Attribute(Data?.DTData.Attribute),
        ImageType.Star => () => Data is null ? null : CardIcons.Stars(Data.Grade, Data.PacketData.star),
        _ => null,
    };
}
