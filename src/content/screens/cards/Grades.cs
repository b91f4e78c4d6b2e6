/*
 * Ties the four dragon grades, numbered 2 to 5, to their text numbers and colours.
 */
using Wyrmspin.Content.UI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The grades that dragons come in, with their names and colours.</summary>
internal static class Grades
{
    public const int Bronze = 2, Silver = 3, Gold = 4, Platinum = 5;

    public static IEnumerable<int> All => [Bronze, Silver, Gold, Platinum];

    /// <summary>
    /// Bronze gives GradeNames itself and Platinum, 5, gives GradeNames + 3, so the four names must
    /// be numbered in this order.
    /// </summary>
    public static int NameOf(int grade) => Text.GradeNames + grade - Bronze;

    /// <summary>
    /// Grades below Bronze share its colour, and whatever is above Gold gets the last one.
    /// </summary>
    public static Color ColorOf(int grade) => grade switch
    {
        <= Bronze => Color.Hex(0xffa362),
        Silver => Color.Hex(0xcfe0ff),
        Gold => Palette.Gold,
        _ => Color.Hex(0x4df0e0),
    };
}
