/*
 * Registers five fonts by resource path, each a FallbackFont that asks Nunito first and then the
 * four Noto faces in an order of its own. That order decides whose glyph is taken when several
 * faces have the character. The faces are shared lazy values, so a file is read when a lookup
 * first reaches it, and once for all five fonts.
 */
namespace Wyrmspin.Content.Fonts;

/// <summary>The game's fonts. All cover all nine languages; they differ in whose forms Han and its punctuation take.</summary>
public static class GameFonts
{
    public const string Main = "fonts/main";
    public const string Korean = "fonts/korean";
    public const string Japanese = "fonts/japanese";
    public const string Simplified = "fonts/simplified";
    public const string Traditional = "fonts/traditional";

    private static readonly Lazy<Face> Nunito = Shipped("Nunito-Black.ttf");
    private static readonly Lazy<Face> NotoKR = Shipped("NotoSansKR-Bold.otf");
    private static readonly Lazy<Face> NotoJP = Shipped("NotoSansJP-Bold.otf");
    private static readonly Lazy<Face> NotoSC = Shipped("NotoSansSC-Bold.otf");
    private static readonly Lazy<Face> NotoTC = Shipped("NotoSansTC-Bold.otf");

    public static void Register()
    {
        Add(Main, NotoJP, NotoKR, NotoSC, NotoTC);
        Add(Korean, NotoKR, NotoJP, NotoTC, NotoSC);
        Add(Japanese, NotoJP, NotoTC, NotoSC, NotoKR);
        Add(Simplified, NotoSC, NotoTC, NotoJP, NotoKR);
        Add(Traditional, NotoTC, NotoSC, NotoJP, NotoKR);
    }

    private static Lazy<Face> Shipped(string fileName) => new(() => Face.Shipped(fileName));

    private static void Add(string path, params Lazy<Face>[] fallbacks)
    {
        // Nunito must stay first: it also draws the box for characters that no face has.
        Resources.Add<Font>(path, () => new FallbackFont([Nunito, .. fallbacks]));
        Resources.AddAlias($"bundleassets/{path}", path);
    }
}
