namespace Wyrmspin.Content.Art;

/// <summary>Makes each drawing of the <see cref="ArtBook"/> the sprite "PATH", and "bundleassets/PATH" for the game's loader.</summary>
public static class SvgArt
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <g transform="rotate(9)" stroke="#000"><rect width="4" height="4" rx="1" fill="url(#g)"/><path d="M1 1q3 0 4 4z"/></g>
          <circle r="2" opacity=".5"/>
        </svg>
        """;

    /// <summary>Draws a picture on another thread, since the first one costs a fifth of a second whatever it shows.</summary>
    public static Task WarmUp() => Task.Run(() => new SvgSprite(Sample).Rasterise(8, 8));

    internal static void Register()
    {
        var book = new ArtBook(ContentFiles.Find("art", "*.svg"));
        foreach (string path in book.Paths)
        {
            Resources.Add<Sprite>(path, () => new SvgSprite(book.Read(path)));
            Resources.AddAlias($"bundleassets/{path}", path);
        }
    }
}
