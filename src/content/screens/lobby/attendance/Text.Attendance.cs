/*
 * Numbers the calendar's texts; the ids 35551 to 35557 must stay in day order.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int AttendanceTitle = 35540;
    public const int AttendanceHint = 35541;
    public const int AttendanceHide = 35542;

    /// <summary>The other days follow it.</summary>
    public const int AttendanceDay1 = 35551;
}
