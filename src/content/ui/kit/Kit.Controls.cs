/*
 * Builds the controls that hold a value: switches, toggles, tabs, bars, sliders, dropdowns and
 * text fields. Most start from Control, which gives them a hit box that stays put, and then hang
 * pictures and labels below it. The builder hands the parts that change with the value to the
 * component, as OffMark and OnMark, Fill, Handle or Menu, so whoever alters the tree must keep
 * those references pointing at the right entities. Callers get the component back to place it and
 * bind it.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Content.UI;

public static partial class Kit
{
    /// <summary>
    /// Shared by tab bars, dropdowns and text fields. Their contents are inset by fixed amounts, so
    /// a much smaller height would squeeze the lettering: a tab's caption has 52 - 4 - 7 = 41 left.
    /// </summary>
    private const float ControlHeight = 52;

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(Entity parent)
    {
        var toggle = Control<Toggle>(parent, "Switch").Centred().Sized(76, 44);
        toggle.OffMark = Side("Off", Sprites.Piece("bar"), Align.Left);
        toggle.OnMark = Side("On", Sprites.Piece("badge", Tone.Green), Align.Right);
        return toggle;

        Entity Side(string name, Sprite sprite, Align knob)
        {
            var track = Picture(toggle.Entity, sprite).Named(name).Fill(2, 6, 2, 6);
            track.BorderScale = 1.3f;
            // The track is 44 - 6 - 6 = 32 high, so the knob of 42 stands out above and below it.
            Piece(track.Entity, "knob").Sized(40, 42).At(knob, -3, -1);
            return track.Entity;
        }
    }

    /// <summary>A toggle that looks like a button, with one caption, tone and icon while it is off and others while on.</summary>
    public static Toggle ToggleButton(
        Entity parent, (Wording Caption, Tone Tone, string Icon) off, (Wording Caption, Tone Tone, string Icon) on)
    {
        var toggle = Control<Toggle>(parent, "Toggle").Centred().Sized(200, 66);
        // Both sides hang on this one face, so the press look acts on whichever of them is
        // showing.
        var face = PressLook.Follow(toggle, Group(toggle.Entity, "Face")).Face;
        (toggle.OffMark, toggle.OnMark) = (Side("Off", off), Side("On", on));
        return toggle;

        Entity Side(string name, (Wording Caption, Tone Tone, string Icon) look)
        {
            var lip = Piece(face, "button_lip", look.Tone).Named(name).Fill(top: PressLook.Depth).Entity;
            // The button is a child of its lip, unlike in BlankButton, so that one entity carries
            // a whole side. The negative top undoes the lip's own inset: in a toggle 66 high the
            // button runs from 0 to 58 and leaves 8 of the lip in sight.
            var top = Piece(lip, "button", look.Tone).Fill(top: -PressLook.Depth, bottom: LipHeight).Entity;
            AddCaption(top, look.Caption, look.Icon);
            return lip;
        }
    }

    /// <summary>A box to tick. Its caption takes the click too; the style is for plum unless another is given.</summary>
    public static Toggle CheckBox(Entity parent, Wording caption, TextStyle? style = null)
    {
        var toggle = Control<Toggle>(parent, "CheckBox").AcrossTop(44);
        var box = Piece(toggle.Entity, "check_box").AtLeft();
        // Only the tick is a mark. The box belongs to neither state and stays in view in both.
        toggle.OnMark = Icon(box.Entity, "check", 40).Named("Tick").Centred(4, 4).Entity;
        Label(toggle.Entity, caption, (style ?? TextStyle.Body).Left).Fill(left: 50);
        return toggle;
    }

    /// <summary>A row of tabs that share its width, along the parent's top. Add them with <see cref="Tab"/>.</summary>
    public static ToggleGroup TabBar(Entity parent)
    {
        var bar = Row(parent, 4).Named("Tabs").AcrossTop(ControlHeight);
        var layout = bar.Get<HorizontalLayout>()!;
        layout.Widths = layout.Heights = ChildSize.Fill;
        return bar.Add<ToggleGroup>();
    }

    /// <summary>A tab with a caption, or with an icon in place of one. The first of a bar is on.</summary>
    public static Toggle Tab(ToggleGroup bar, Wording caption = default, string? icon = null)
    {
        // Numbered by the tabs already in the group, so the names run "Tab 0", "Tab 1" in the
        // order of the calls.
        var tab = Control<Toggle>(bar.Entity, $"Tab {bar.Toggles.Count()}");
        tab.OffMark = Side("tab", TextStyle.Number with { Color = Palette.Lilac, Inked = false }, Palette.Lilac);
        tab.OnMark = Side("tab_on", TextStyle.Number, Color.White);
        // Must come before the tab joins the group: afterwards Any() would count the tab itself,
        // and the first one would start off.
        tab.SetSilently(!bar.Toggles.Any());
        tab.Group = bar;
        return tab;

        Entity Side(string sprite, TextStyle style, Color tint)
        {
            var side = Surface(tab.Entity, sprite).Entity;
            // An icon wins: a caption given along with it is not shown.
            if (icon is null)
                Label(side, caption, style).Fill(8, 4, 8, 7);
            else
                Icon(side, icon).Tinted(tint).Fill(6, 6, 6, 8);
            return side;
        }
    }

    /// <summary>A bar that only shows a share. <see cref="Caption"/> puts a text on it.</summary>
    public static Slider Bar(Entity parent, Tone tone = Tone.Green, float height = 26)
    {
        var track = Piece(parent, "bar").Named("Bar").Sized(240, height);
        // Scales the borders with the height, so that the rounded ends keep their shape; a texture
        // 52 high in a bar of 26 gives 0.5. The fill takes the same scale to match.
        track.BorderScale = height / track.Texture!.Size.Y;
        var fill = Piece(Group(track.Entity, "Inside").Inset(height / 8), "bar_fill", tone).Named("Fill").Fill();
        fill.BorderScale = track.BorderScale;
        // Added straight to the track and not through Control, so the bar gets no hit box, and no
        // handle is set.
        return track.Entity.Add(new Slider { Fill = fill.Entity });
    }

    /// <summary>
    /// Each call adds another label, so keep the returned one to change the text later.
    /// </summary>
    public static Label Caption(Slider bar, Wording wording = default) =>
        Label(bar.Entity, wording, TextStyle.Tag).Fill(bottom: 1);

    public static Slider Slider(Entity parent, Tone tone = Tone.Blue)
    {
        var slider = Control<Slider>(parent, "Slider").Centred().Sized(260, 44);
        var track = Piece(slider.Entity, "bar").Fill(4, 10, 4, 10).Entity;
        slider.Fill = Piece(Group(track, "Inside").Inset(3), "bar_fill", tone).Named("Fill").Fill().Entity;
        // The handle's parent stops 18 short of either end, which leaves 224 of the 260 and keeps
        // the knob from hanging far out.
        var travel = Group(slider.Entity, "Travel").Fill(left: 18, right: 18);
        slider.Handle = Piece(travel, "knob").Named("Handle").Centred(y: -1).Entity;
        return slider;
    }

    /// <summary>A choice among string ids; without any, code sets the options.</summary>
    public static Dropdown Dropdown(Entity parent, params int[] options)
    {
        var dropdown = Control<Dropdown>(parent, "Dropdown").Centred().Sized(220, ControlHeight);
        var face = Surface(dropdown.Entity, "tab_on").Named("Face").Entity;
        PressLook.Follow(dropdown, face);
        // The right inset of 42 clears the caret, which takes up 13 + 24 = 37.
        dropdown.Caption = Label(face, style: TextStyle.Number.Left).Fill(16, 4, 42, 7);
        Icon(face, "caret", 24).AtRight(13, 1);
        // Hung on the dropdown and not on its face, so that the menu stays out of the press look.
        dropdown.Menu = Menu(dropdown.Entity);
        if (options.Length > 0)
            dropdown.Entity.Add(new LocalizedDropdownOption { m_dropdown = dropdown, m_dropdownStringIDList = [.. options] });
        return dropdown;
    }

    public static TextInput TextInput(Entity parent, Wording hint = default, int maxLength = 0)
    {
        var input = Piece(parent, "field").Named("Input").Solid().Sized(320, ControlHeight).Entity.Add<TextInput>();
        var inside = Group(input.Entity, "Inside").Fill(8, 6, 8, 3);
        inside.Add<Mask>();
        var faint = TextStyle.Prose.Left with { Color = Palette.FaintProse };
        // The hint and the typed text have the same insets and alignment, so the text begins where
        // the hint stood.
        input.Placeholder = Label(inside, hint, faint).Named("Hint").Fill(8, 0, 8).Entity;
        (input.Label, input.MaxLength) = (Label(inside, style: TextStyle.Prose.Left).Fill(8, 0, 8), maxLength);
        return input;
    }

    private static Entity Menu(Entity dropdown)
    {
        var menu = Piece(dropdown, "row").Named("Menu").Solid().Hidden().Entity;
        // Anchored along the dropdown's bottom edge with its pivot at the top: as wide as the
        // dropdown, 2 below it and growing downwards. The height of zero is left for FitToContent
        // to set; a single row makes 8 + 42 + 14 = 64.
        menu.Box.Set(Vec2.Zero, Vec2.UnitX, Align.Top.Point, new Vec2(0, -2), Vec2.Zero);
        menu.Add(new VerticalLayout { Padding = new Insets(8, 8, 8, 14), Widths = ChildSize.Fill });
        menu.Add(new FitToContent { Height = true });

        var option = Control<Toggle>(menu, "Option").AcrossTop(42);
        // Made before the label, so that the highlight lies under the text.
        option.OnMark = Piece(option.Entity, "round").Tinted(Palette.Gold, 0.6f).Fill().Entity;
        Label(option.Entity, style: TextStyle.Prose.Left with { Size = 18 }).Fill(left: 10, right: 6);
        return menu;
    }
}
