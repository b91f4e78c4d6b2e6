using System.Threading.Channels;

namespace Wyrmspin.Content.Art;

/// <summary>
/// Makes each drawing of the <see cref="ArtBook"/> the sprite "PATH", and "bundleassets/PATH" for the game's loader.
/// </summary>
public static class SvgArt
{
    /// <summary>The window's icon, which is the first sprite to be drawn.</summary>
    public const string Icon = "gui/title/icon";

    // The sprites that something has asked for, in the order of the asking.
    private static readonly Channel<SvgSprite> Asked = Channel.CreateUnbounded<SvgSprite>();

    private static readonly Lazy<Dictionary<string, Lazy<SvgSprite>>> Sprites = new(() =>
    {
        var book = new ArtBook(ContentFiles.Find("art", "*.svg"));
        return book.Paths.ToDictionary(path => path, path => new Lazy<SvgSprite>(() =>
        {
            // Whoever asks learns the size at once; the borrowing, which took screens a good part of their first frame, is
            // done where the drawing is parsed.
            var sprite = new SvgSprite(book.Outline(path), () => book.Read(path));
            Asked.Writer.TryWrite(sprite);
            return sprite;
        }));
    });

    /// <summary>
    /// Parses the drawings on another thread, for a host that will show them. The first costs a fifth of a second whatever it
    /// shows, and a screen that had to parse its own would stutter as it opens. Until the start is over it parses only what
    /// the screens have asked for, as they ask: parsing all of them held the way to the lobby up, with the collections that
    /// it brought and with the parser, which takes one drawing at a time.
    /// </summary>
    public static void WarmUp() => Task.Run(async () =>
    {
        // A faulty drawing ends this early. Its sprite keeps the exception, and throws it where it is used.
        var startIsOver = Task.Delay(GameContent.AfterTheStart);
        Sprites.Value[Icon].Value.Parse();
        while (await Task.WhenAny(Asked.Reader.WaitToReadAsync().AsTask(), startIsOver) != startIsOver)
        {
            while (Asked.Reader.TryRead(out var sprite))
                await ParseAsync(sprite);
        }

        Asked.Writer.TryComplete();
        foreach (var (_, sprite) in Sprites.Value)
            await ParseAsync(sprite.Value);
    });

    private static async Task ParseAsync(SvgSprite sprite)
    {
        sprite.Parse();

        // Leaves the parser to a frame that is waiting for it.
        await Task.Delay(1);
    }

    internal static void Register()
    {
        foreach (var (path, sprite) in Sprites.Value)
        {
            Resources.Add<Sprite>(path, () => sprite.Value);
            Resources.AddAlias($"bundleassets/{path}", path);
        }
    }
}
