using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Screens.Cards;

/// <summary>The emblems that every view of a dragon shows.</summary>
public static class CardIcons
{
    private const int StarsPerRow = 5;

    public static Sprite? Attribute(NAttribute? attribute) =>
        attribute is null or NAttribute.None ? null : CDT_PathManager.LoadCommonIcon($"Attribute_{attribute}");

    public static Sprite? Job(NJobType? job) =>
        job is null or NJobType.None ? null : CDT_PathManager.LoadCommonIcon($"JobIcon_{job}");

    /// <summary>A row with a place for each star of the grade, of which <paramref name="star"/> are lit.</summary>
    public static Sprite? Stars(int grade, int star) => CDT_PathManager.LoadCommonIcon(star switch
    {
        > StarsPerRow => $"img_gradeStar_{star}",
        0 => $"img_gradeStar_{grade}",
        _ => $"img_gradeStar_{grade}_{star}",
    });
}
