namespace Wyrmspin.Content.UI;

public static partial class Kit
{
    /// <summary>The natural size of a card cell, for a grid.</summary>
    public static readonly Vec2 CardSize = new(96, 124);

    /// <summary>An icon and an amount that stay together in the middle of their parent, such as a button's face.</summary>
    public static Captioned PriceTag(Entity parent, string icon = "coin", Wording amount = default, TextStyle? style = null)
    {
        style ??= TextStyle.Heading;
        var tag = Row(parent, 5).Named("Price").Fill(10, 0, 10, 2);
        tag.Get<HorizontalLayout>()!.Widths = ChildSize.Preferred;
        var price = Captioned.Of(tag, Icon(tag, icon, MathF.Round(style.Size * 1.4f)), Label(tag, amount, style));
        price.Label.Wrap = false;
        return price;
    }

    /// <summary>A balance or a time on a dark pill, with an icon over its left end.</summary>
    public static Captioned Counter(Entity parent, string icon, Wording amount = default)
    {
        var pill = Piece(parent, "pill").Named("Counter").Sized(140, 32).Entity;
        var picture = Icon(pill, icon, 40).AtLeft(-6);
        var counter = Captioned.Of(pill, picture, Label(pill, amount, TextStyle.Number).Fill(36, 0, 10, 2));
        counter.Label.Wrap = false;
        return counter;
    }

    /// <summary>A square frame for a picture, whose rim thins with its size.</summary>
    public static Entity Cell(Entity parent, Tone tone, float size)
    {
        var frame = Piece(parent, "cell", tone).Named("Cell").Sized(size);
        frame.BorderScale = MathF.Min(size / frame.Texture!.Size.X, 1);
        return frame.Entity;
    }

    /// <summary>An item's icon in a frame, with its count in the corner. It can be given any square size.</summary>
    public static Captioned ItemCell(Entity parent, string icon = "coin", Wording count = default, Tone tone = Tone.Plum)
    {
        var frame = Piece(parent, "cell", tone).Named("Item").Entity;
        var picture = Icon(frame, icon);
        Span(picture.Entity, new Vec2(0.14f, 0.17f), new Vec2(0.86f, 0.89f));
        var label = Label(frame, count, TextStyle.Number.Right).Named("Count").AcrossBottom(22, 5, 8);
        label.Wrap = false;
        return Captioned.Of(frame, picture, label);
    }

    /// <summary>A dragon's card. It can be given any size in the proportions of <see cref="CardSize"/>.</summary>
    public static CardCell CardCell(Entity parent, int grade = 2)
    {
        var card = parent.AddChild("Card").Sized(CardSize.X, CardSize.Y);
        var cell = card.Add<CardCell>();
        cell.Backs = PerGrade("card_back");
        cell.Portrait = Part(Icon(card, "dragon").Named("Portrait"), 6, 28, 84, 88);
        cell.Frames = PerGrade("card");
        cell.Stars = Part(Icon(card, "img_gradeStar_2").Named("Stars"), 8, 7, 80, 20);
        cell.Attribute = Part(Icon(card, "Attribute_FIRE").Named("Attribute"), -3, 97, 30, 30);
        var medallion = Part(Piece(card, "medallion"), 69, 97, 30, 30).Entity;
        cell.Job = Icon(medallion, "JobIcon_WARRIOR").Named("Job").Inset(3);
        cell.Level = Part(Label(card, style: TextStyle.Tag.Right).Named("Level"), 12, 31, 72, 18);
        cell.ShowGrade(grade);
        return cell;

        List<Entity?> PerGrade(string piece) =>
            [null, null, .. Enumerable.Range(2, 4).Select(each => Surface(card, $"{piece}_{each}").Entity)];

        static T Part<T>(T part, float x, float y, float width, float height) where T : Component
        {
            Span(part.Entity, new Vec2(x, y) / CardSize, new Vec2(x + width, y + height) / CardSize);
            return part;
        }
    }

    /// <summary>The outline of a card where a deck has none.</summary>
    public static Image EmptyCard(Entity parent) => Piece(parent, "card_empty");

    private static void Span(Entity part, Vec2 from, Vec2 to) => part.Box.Set(from, to, Align.Centre.Point, Vec2.Zero, Vec2.Zero);
}
