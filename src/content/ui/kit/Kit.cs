using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.UI;

/// <summary>
/// The pieces of every screen. Each is made as the last child of a parent, in its middle and at a usual size, and is then put
/// in place with <see cref="Placing"/>. Only controls, windows and backdrops take hits.
/// </summary>
public static partial class Kit
{
    /// <summary>An empty box that fills its parent.</summary>
    public static Entity Group(Entity parent, string name) => parent.AddChild(name).Fill();

    /// <summary>One line high and as wide as its parent; it wraps and shrinks to fit whatever box it is given.</summary>
    public static Label Label(Entity parent, Wording wording = default, TextStyle? style = null)
    {
        style ??= TextStyle.Body;
        var entity = Group(parent, "Label").High(MathF.Ceiling(style.Size * 1.4f));
        var label = entity.Add(new Label { Text = wording.Literal });
        style.ApplyTo(label);
        entity.Add<TextFont>();
        if (wording.Id is { } id)
            entity.Add(new DTStringText { IntId = id });
        return label;
    }

    /// <summary>A sprite at its natural size; a sliced one can then be stretched.</summary>
    public static Image Picture(Entity parent, Sprite sprite) =>
        parent.AddChild(sprite.Name).Add(new Image { Texture = sprite, TakesHits = false })
            .Sized(sprite.Size.X, sprite.Size.Y).Centred();

    /// <summary>
    /// See <see cref="Sprites.Icon"/>. It keeps its proportions, and so does any sprite that code gives it later.
    /// </summary>
    public static Image Icon(Entity parent, string name, float size = 48)
    {
        var icon = Picture(parent, Sprites.Icon(name)).Named("Icon").Sized(size);
        icon.KeepAspect = true;
        return icon;
    }

    /// <summary>Covers its parent and stops the pointer, unseen.</summary>
    public static Image Blocker(Entity parent) => Group(parent, "Blocker").Add(new Image { Color = Color.Clear });

    /// <summary>Dims its parent and stops the pointer.</summary>
    public static Image Backdrop(Entity parent) => Blocker(parent).Named("Backdrop").Tinted(Palette.Night, 0.72f);

    /// <summary>A framed plum board that fills its parent and stops the pointer.</summary>
    public static Entity Board(Entity parent) => Surface(parent, "panel").Solid().Entity;

    /// <summary>A gold-edged band across its parent's middle, for what is celebrated. It runs out past both sides.</summary>
    public static Entity Banner(Entity parent, float height)
    {
        var banner = Group(parent, "Banner").High(height);
        Piece(banner, "banner").Fill(left: -80, right: -80);
        return banner;
    }

    /// <summary>A sunken cream ground for <see cref="TextStyle.Prose"/> that fills its parent.</summary>
    public static Entity Paper(Entity parent) => Surface(parent, "inset").Entity;

    /// <summary>A sunken dark ground for lists and cells that fills its parent.</summary>
    public static Entity Well(Entity parent) => Surface(parent, "well").Entity;

    /// <summary>A raised row of a list or tile of a grid, cream or plum.</summary>
    public static Entity Plate(Entity parent, float height = 88, bool plum = false) =>
        Piece(parent, plum ? "row_plum" : "row").Named("Plate").AcrossTop(height).Entity;

    public static Image Divider(Entity parent) => Piece(parent, "divider").Tinted(Palette.Lilac, 0.4f).AcrossTop(4);

    /// <summary>A title on a banner.</summary>
    public static Captioned Ribbon(Entity parent, Wording title, Tone tone = Tone.Gold)
    {
        var ribbon = Piece(parent, "ribbon", tone).Named("Ribbon").Wide(360);
        return Captioned.Of(ribbon.Entity, ribbon, Label(ribbon.Entity, title, TextStyle.Title).Fill(38, 6, 38, 22));
    }

    /// <summary>A word or a number on a small pill: "New", "x2".</summary>
    public static Captioned Badge(Entity parent, Wording wording, Tone tone = Tone.Red)
    {
        var badge = Piece(parent, "badge", tone).Named("Badge").Sized(64, 26);
        return Captioned.Of(badge.Entity, badge, Label(badge.Entity, wording, TextStyle.Tag).Fill(6, 1, 6, 3));
    }

    /// <summary>The mark of something waiting, on its parent's top right corner.</summary>
    public static Image RedDot(Entity parent) =>
        Piece(parent, "red_dot").Named("RedDot").At(Align.TopRight, -6, -6).Pulsing(growth: 0.15f);

    /// <summary>The ring around what is chosen. It lies just outside its parent.</summary>
    public static Image Selection(Entity parent) => Piece(parent, "selection").Inset(-8);

    public static Image Glow(Entity parent, Color color, float size = 160) => Light(parent, "glow", color).Sized(size);

    public static Image Rays(Entity parent, Color color, float size = 256) =>
        Light(parent, "rays", color).Sized(size).Turning(16);

    public static Image Sparkle(Entity parent, float size = 32, float phase = 0) =>
        Piece(parent, "sparkle").Sized(size).Twinkling(phase: phase);

    /// <summary>Sparkles that twinkle in turn on an oval about the parent's middle.</summary>
    public static Entity Sparkles(Entity parent, float halfWidth, float halfHeight, int count = 7)
    {
        var ring = Group(parent, "Sparkles");
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.3f) * MathF.Tau / count);
            Sparkle(ring, 24 + i % 3 * 9, phase: i * 0.38f).Centred(cos * halfWidth, sin * halfHeight);
        }

        return ring;
    }

    public static Image Spinner(Entity parent, float size = 64) => Piece(parent, "spinner").Sized(size).Turning(0.8f, jumps: 8);

    private static Image Piece(Entity parent, string name) => Picture(parent, Sprites.Piece(name));

    private static Image Piece(Entity parent, string name, Tone tone) => Picture(parent, Sprites.Piece(name, tone));

    private static Image Light(Entity parent, string name, Color color)
    {
        var light = Piece(parent, name).Tinted(color);
        light.Paint = Paint.Additive;
        return light;
    }

    private static Image Surface(Entity parent, string name) => Piece(parent, name).Fill();
}
