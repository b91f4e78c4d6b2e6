using Wyrmspin.Shell;

namespace Wyrmspin.Content.UI;

// A button is named after the method that it calls, so that a script can find it; Named gives it another name.
public static partial class Kit
{
    private const float LipHeight = 8;

    extension(Control control)
    {
        /// <summary>The part of a kit button that moves under the finger: the parent for whatever it shows.</summary>
        public Entity Face => control.Entity.Get<PressLook>()?.Face ?? control.Entity;
    }

    extension(Button button)
    {
        /// <summary>Binds a method that takes a constant.</summary>
        public Button Calling<T>(Action<T> method, T argument)
        {
            button.Clicked.Bind(method, argument);
            return button;
        }
    }

    /// <summary>A button with a caption, and perhaps an icon to the left of it.</summary>
    public static Button Button(Entity parent, Wording caption, Tone tone, Action? onClick = null, string? icon = null)
    {
        var button = BlankButton(parent, tone, onClick);
        AddCaption(button.Face, caption, icon);
        return button;
    }

    public static Button IconButton(Entity parent, string icon, Tone tone, Action? onClick = null)
    {
        var button = BlankButton(parent, tone, onClick).Sized(60, 64);
        Icon(button.Face, icon).Fill(10, 8, 10, 7);
        return button;
    }

    /// <summary>
    /// A button that sinks when pressed and grays when unusable, with an empty face for a price tag or several lines.
    /// </summary>
    public static Button BlankButton(Entity parent, Tone tone, Action? onClick = null)
    {
        var button = HitArea(parent, onClick).Centred().Sized(200, 66);
        var lip = Piece(button.Entity, "button_lip", tone).Named("Lip").Fill(top: PressLook.Depth);
        var face = Piece(button.Entity, "button", tone).Named("Face").Fill(bottom: LipHeight);
        var sheen = Light(face.Entity, $"button_{tone}", Color.White with { A = 0.12f }).Named("Sheen").Fill().Hidden();

        var look = PressLook.Follow(button, face.Entity);
        (look.Sinks, look.Sheen) = (true, sheen.Entity);
        look.GraysTo(lip, Sprites.Piece("button_lip", Tone.Gray));
        look.GraysTo(face, Sprites.Piece("button", Tone.Gray));
        return button;
    }

    /// <summary>A button without a look of its own: what is put on its face gives way under the finger.</summary>
    public static Button Tappable(Entity parent, Action? onClick = null)
    {
        var button = HitArea(parent, onClick).Centred().Sized(64);
        PressLook.Follow(button, Group(button.Entity, "Face"));
        return button;
    }

    public static Button CloseButton(Entity parent, Action? onClick = null)
    {
        var button = Tappable(parent, onClick).Named("Close").Sized(60);
        Piece(button.Face, "close");
        return button;
    }

    /// <summary>An unseen button that fills its parent.</summary>
    public static Button HitArea(Entity parent, Action? onClick = null)
    {
        var button = Control<Button>(parent, onClick?.Method.Name ?? "Button");
        if (onClick is not null)
            button.Clicked.Bind(onClick);
        return button;
    }

    private static void AddCaption(Entity face, Wording caption, string? icon)
    {
        if (icon is not null)
            Icon(face, icon, 38).AtLeft(12, 1);

        // So low that a long caption shrinks a good deal before it takes a second line.
        Label(face, caption, TextStyle.Heading).Fill(icon is null ? 12 : 54, 0, 12, 1).High(35);
    }

    // The hits go to a box that stays put, or a press at the edge would slide out from under the finger.
    private static T Control<T>(Entity parent, string name) where T : Control, new()
    {
        var control = Blocker(parent).Named(name).Entity.Add<T>();
        if (control is Engine.UI.Button or Toggle)
            control.Entity.Add<NPlaySound>();
        return control;
    }
}
