namespace Wyrmspin.Content.UI;

/// <summary>
/// A piece of the kit that is a picture and a text, both of which a screen may bind: a price, an item, a ribbon.
/// </summary>
public sealed class Captioned : Component
{
    [Authored] public Image Image { get; private set; } = null!;

    [Authored] public Label Label { get; private set; } = null!;

    internal static Captioned Of(Entity root, Image image, Label label) =>
        root.Add(new Captioned { Image = image, Label = label });
}
