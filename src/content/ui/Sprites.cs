namespace Wyrmspin.Content.UI;

/// <summary>
/// The sprites that templates are built of. A wrong name fails the template rather than leaving a white box in it.
/// </summary>
public static class Sprites
{
    /// <summary>An icon of "gui/common" by its name, or any sprite by its whole path.</summary>
    public static Sprite Icon(string name) => At(name.Contains('/') ? name : $"gui/common/{name}");

    public static Sprite Piece(string name) => At($"gui/kit/{name}");

    public static Sprite Piece(string name, Tone tone) => Piece($"{name}_{tone}");

    private static Sprite At(string path) =>
        Resources.Load<Sprite>(path) ?? throw new ArgumentException($"There is no sprite {path}.");
}
