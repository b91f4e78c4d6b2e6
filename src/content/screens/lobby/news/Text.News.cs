/*
 * Numbers the title shared by the news popup and its menu entry.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int NewsTitle = 35560;
}
