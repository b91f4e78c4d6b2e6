using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>
/// The cells of the player's own dragons: a card over its copies, with the marks and the menu that screens switch.
/// </summary>
public static class DeckCells
{
    public static readonly Vec2 Size = new(96, 144);

    /// <summary>A cell of the card list, which every screen that borrows the list shows too.</summary>
    public static CardInstanceDataUI InList(Entity parent) => Build(parent, Text.PutInDeck, Tone.Green);

    public static CardInstanceDataUI InDeck(Entity parent)
    {
        var cell = Build(parent, Text.TakeOut, Tone.Red).Tagged("DeckSlot");
        Kit.Picture(CardViews.FaceOf(cell), Sprites.Icon("gui/deck/empty_slot")).AtTop().ShownWhen(cell, TextType.BaseGrade, 0);
        return cell;
    }

    private static CardInstanceDataUI Build(Entity parent, int useCaption, Tone useTone)
    {
        var cell = CardViews.BareButton(parent, Size);
        var face = CardViews.FaceOf(cell);
        var card = CardViews.Face(face, cell).AtTop();
        card.Level.Showing(cell, TextType.Level);
        Copies(face, cell);
        CardViews.Health(face, cell);
        GrowthMarks(card.Entity, cell);
        Missing(card.Entity, cell);
        Kit.Badge(card.Entity, Text.New).Sized(76, 22).AtTop(-3).ShownWhen(cell, TextType.IsNewCard);

        var dictionaryMark = Kit.Group(card.Entity, "Dictionary").Hidden();
        Kit.Icon(dictionaryMark, "gift", 38).At(Align.BottomRight, -2, 24).Pulsing(1, 0.14f);
        var (inDeck, chosen) = (InDeckMark(card.Entity), ChosenMark(card.Entity));
        cell.EctObjects.AddRange([Menu(cell, useCaption, useTone), chosen, inDeck, dictionaryMark]);
        return cell;
    }

    private static void Copies(Entity face, CardInstanceDataUI cell)
    {
        var owned = Kit.Group(face, "Owned").ShownWhen(cell, TextType.HaveCard);
        var bar = Kit.Bar(owned, Tone.Blue, 18).Named("Copies").AcrossBottom(18, 0, 2).Showing(cell, TextType.CountPerNeed);
        Kit.Label(bar.Entity, style: TextStyle.Tag with { Size = 13 }).Showing(cell, TextType.CountPerNeed);
    }

    // The switch has an entity of its own, since screens hide it by that.
    private static void GrowthMarks(Entity card, CardInstanceDataUI cell)
    {
        var marks = Kit.Group(card, "Growth").Sized(26).At(Align.BottomLeft, 1, 28);
        var widget = cell.AddWidget<DataUIIntObjectActivate>(marks, TextType.GetCanGrowthStep);
        widget.onlyneActive = true;
        widget.ActivteObjectList =
            [null, Mark("arrow_up", 24), Mark("star_gold", 30).Pulsing(0.9f, 0.2f), Mark("star_pink", 30).Pulsing(0.9f, 0.2f)];

        Entity Mark(string icon, float size) => Kit.Icon(marks, icon, size).Centred().Hidden().Entity;
    }

    private static void Missing(Entity card, CardInstanceDataUI cell)
    {
        var anyCard = Kit.Group(card, "AnyCard");
        cell.ShowAsManyAs(TextType.BaseGrade, [anyCard]);
        var veil = Veil(anyCard, "Missing", 0.6f).ShownWhen(cell, TextType.IsMissing);
        Kit.Icon(veil, "lock", 30).At(Align.BottomRight, 6, 26);
    }

    private static Entity InDeckMark(Entity card)
    {
        var mark = Veil(card, "InDeck", 0.55f);
        Kit.Badge(mark, Text.InDeck, Tone.Plum).Sized(92, 26).Centred();
        return mark.Hidden();
    }

    private static Entity ChosenMark(Entity card)
    {
        var mark = Veil(card, "Chosen", 0.35f);
        Kit.Selection(mark);
        Kit.Icon(mark, "check", 52).Centred().PoppingIn();
        return mark.Hidden();
    }

    // It stays within the cell, so that no edge of a list can cut off a button.
    private static Entity Menu(CardInstanceDataUI cell, int useCaption, Tone useTone)
    {
        var menu = cell.Entity.AddChild("CardMenu").Sized(Size.X, Size.Y);
        Kit.Selection(menu);
        // The longest names, such as eight wide letters, need more room than the cell; in the first and last columns the tag
        // moves in, clear of the list's sides and its scroll bar.
        var name = Kit.Badge(menu, "", Tone.Gold).Named("Name").Sized(Size.X + 24, 24).AtTop(-4);
        name.Entity.Add<KeptInList>();
        name.Label.Fill(2, 1, 2, 3).Showing(cell, TextType.Name).Wrap = false;
        var buttons = Kit.Group(menu, "Buttons").AcrossBottom(84, -2).PoppingIn();

        MenuButton(buttons, cell, Text.DragonInfo, Tone.Blue, InfoCommand).AtTop().Tagged("DragonInfo");
        MenuButton(buttons, cell, useCaption, useTone, UseCommand).AtBottom();
        return menu.Hidden();
    }

    private static Button MenuButton(Entity parent, CardInstanceDataUI cell, int caption, Tone tone, string command)
    {
        var button = Kit.BlankButton(parent, tone).Named(command).Sized(Size.X, 42).Calling<string?>(cell.OnClick, command);
        Kit.Label(button.Face, caption, TextStyle.Tag with { Size = 17 }).Fill(5, 0, 5, 1).Wrap = false;
        return button;
    }

    private static Entity Veil(Entity card, string name, float alpha)
    {
        var veil = Kit.Group(card, name);
        Kit.Picture(veil, Sprites.Piece("round")).Tinted(Palette.Night, alpha).Inset(1);
        return veil;
    }
}
