using Wyrmspin.Battle;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The kit's card, bound to a card cell.</summary>
public static class CardViews
{
    /// <summary>A dragon and its level, in any width. Without a dragon it shows nothing.</summary>
    public static CardInstanceDataUI Card(Entity parent, float width = 96) =>
        WithLevel(parent.AddChild("Dragon").Sized(width, HeightFor(width)).Add<CardInstanceDataUI>());

    /// <summary>A <see cref="Card"/> that reports a tap to its owner. Further parts go on its <see cref="FaceOf"/>.</summary>
    public static CardInstanceDataUI Tappable(Entity parent, float width = 96) =>
        WithLevel(BareButton(parent, new Vec2(width, HeightFor(width))));

    /// <summary>Frame, portrait, stars and emblems, for a cell of another layout. The level's label is left unbound.</summary>
    public static CardCell Face(Entity parent, CardInstanceDataUI cell)
    {
        var card = Kit.CardCell(parent);
        cell.ShowOneOf(TextType.BaseGrade, card.Backs);
        cell.ShowOneOf(TextType.BaseGrade, card.Frames);
        cell.ShowAsManyAs(TextType.BaseGrade, [card.Job.Entity.Parent]);
        card.Portrait.Showing(cell, ImageType.Portrait);
        card.Stars.Showing(cell, ImageType.Star);
        card.Attribute.Showing(cell, ImageType.Attribute);
        card.Job.Showing(cell, ImageType.Class);
        return card;
    }

    /// <summary>The part of a cell that gives way under the finger.</summary>
    public static Entity FaceOf(CardInstanceDataUI cell) => cell.Entity.Get<Button>()?.Face ?? cell.Entity;

    /// <summary>The health that the dragon has left in an expedition. It starts hidden.</summary>
    public static Slider Health(Entity parent, CardInstanceDataUI cell)
    {
        var bar = Kit.Bar(parent, Tone.Green, 18).Named("Health").AcrossBottom(18, 0, 2).Showing(cell, TextType.HPPerMax);
        Kit.Icon(bar.Entity, "heart", 22).AtLeft(-4);
        return bar.Hidden();
    }

    /// <summary>Makes a list of a cell's parent, with that cell as the hidden template of its rows.</summary>
    public static CardInstanceDataUIList ListOf(
        CardInstanceDataUI template,
        CardInstanceDataUIList.SouruceType source = CardInstanceDataUIList.SouruceType.ControllByPanel)
    {
        var rows = template.Entity.Parent!;
        return rows.Add(new CardInstanceDataUIList
        {
            Prefeb = template.Hidden(),
            parent = rows,
            ListTypeEnum = source,
            ActiveMaskFalg = CardInstanceDataUIList.ActiveFlagType.All,
        });
    }

    /// <summary>What a screen works out a dragon's stats and power on.</summary>
    public static NAbilityDragon Ability(Entity parent) =>
        parent.AddChild("Ability").Add(new NAbilityDragon { IsInBattle = false });

    internal static CardInstanceDataUI BareButton(Entity parent, Vec2 size)
    {
        var button = Kit.Tappable(parent).Named("Dragon").Sized(size.X, size.Y);
        var cell = button.Entity.Add<CardInstanceDataUI>();
        button.Calling<string?>(cell.OnClick, CardCommand);
        return cell;
    }

    private static float HeightFor(float width) => MathF.Round(width * Kit.CardSize.Y / Kit.CardSize.X);

    private static CardInstanceDataUI WithLevel(CardInstanceDataUI cell)
    {
        Face(FaceOf(cell), cell).Fill().Level.Showing(cell, TextType.Level).Wrap = false;
        return cell;
    }
}
