/*
 * Looks up the icons that table rows name and those whose names are put together from enums and
 * number ranges, and yields a line for each that gives no sprite. AllExist joins the two kinds:
 * Missing asks the rows for their own sprites, and FixedNames lists the names that no row holds.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks;

/// <summary>A missing sprite only blanks an image, so nothing else would tell of one.</summary>
internal static class IconChecks
{
    private const int TopGrade = 5;
    private const int MostStars = 10;

    /// <summary>
    /// Buff types and products may leave the icon empty, so such rows are filtered out before the
    /// lookup. The second argument of Range is a count: 2 and TopGrade - 1 give the tokens of
    /// grades 2 to 5.
    /// </summary>
    public static IEnumerable<string> AllExist() =>
    [
        .. Missing(CDT_ItemManager.Instance.Rows, row => row.GetUISPrite()),
        .. Missing(CDT_SkillDataManager.Instance.Rows, row => row.GetUISPrite()),
        .. Missing(CDT_BuffTypeManager.Instance.Rows.Where(row => row.IconSpriteName != ""), row => row.GetBuffSprite()),
        .. Missing(CDT_ArenaDataManager.Instance.Rows, row => row.IconSprite),
        .. Missing(CDT_ProductDataManager.Instance.Rows.Where(row => row.Icon != ""), row => row.IconSprite),
        .. Missing(CDT_EventManager.Instance.Rows, row => row.GetIconSprite()),
        .. Missing(CDT_EventManager.Instance.Rows, row => row.GetPointIconSprite()),
        .. FixedNames().Where(name => CDT_PathManager.LoadCommonIcon(name) is null).Select(name => $"there is no icon {name}"),
        .. Enumerable.Range(2, TopGrade - 1)
            .Where(grade => Loader.LoadAsset<Sprite>($@"bundle\canvas\item\grade_token{grade}") is null)
            .Select(grade => $"there is no token for grade {grade}"),
    ];

    /// <summary>
    /// Star images run from 0 to 10, hence the + 1. The paired images stop at star = grade, so
    /// grade 3 needs 3_1, 3_2 and 3_3, and five grades need 15 in all. None and Max are dropped as
    /// they need no image.
    /// </summary>
    private static IEnumerable<string> FixedNames() =>
    [
        .. Enum.GetNames<NAttribute>().Except(["None", "Max"]).Select(attribute => $"Attribute_{attribute}"),
        .. Enum.GetNames<NJobType>().Except(["None", "Max"]).Select(job => $"JobIcon_{job}"),
        .. Enumerable.Range(0, MostStars + 1).Select(stars => $"img_gradeStar_{stars}"),
        .. from grade in Enumerable.Range(1, TopGrade)
           from star in Enumerable.Range(1, grade)
           select $"img_gradeStar_{grade}_{star}",
    ];

    private static IEnumerable<string> Missing<TRow>(IEnumerable<TRow> rows, Func<TRow, Sprite?> icon) where TRow : BaseDTInfo =>
        rows.Where(row => icon(row) is null).Select(row => $"{typeof(TRow).Name} {row.Id} names an icon that does not exist");
}
