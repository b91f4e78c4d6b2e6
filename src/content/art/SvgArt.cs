namespace Wyrmspin.Content.Art;

/// <summary>
/// Makes each drawing of the <see cref="ArtBook"/> the sprite "PATH", and "bundleassets/PATH" for the game's loader.
/// </summary>
public static class SvgArt
{
    /// <summary>The window's icon, which is the first sprite to be drawn.</summary>
    public const string Icon = "gui/title/icon";

    private static readonly Lazy<Dictionary<string, Lazy<SvgSprite>>> Sprites = new(() =>
    {
        var book = new ArtBook(ContentFiles.Find("art", "*.svg"));
        return book.Paths.ToDictionary(path => path, path => new Lazy<SvgSprite>(() => new SvgSprite(book.Read(path))));
    });

    /// <summary>
    /// Parses the drawings on another thread, for a host that will show them. The first costs a fifth of a second whatever it
    /// shows, and a screen that had to parse its own would stutter as it opens.
    /// </summary>
    public static void WarmUp() => Task.Run(async () =>
    {
        // A faulty drawing ends this early. Its sprite keeps the exception, and throws it where it is used.
        foreach (var (_, sprite) in Sprites.Value.OrderByDescending(pair => pair.Key == Icon))
        {
            sprite.Value.Parse();

            // Leaves the parser to a frame that is waiting for it.
            await Task.Delay(1);
        }
    });

    internal static void Register()
    {
        foreach (var (path, sprite) in Sprites.Value)
        {
            Resources.Add<Sprite>(path, () => sprite.Value);
            Resources.AddAlias($"bundleassets/{path}", path);
        }
    }
}
