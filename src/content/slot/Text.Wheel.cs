/*
 * Holds the ids of the texts that WheelPage shows.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int WheelTitle = 35000;
    public const int WheelHint = 35001;
    public const int WheelSpin = 35002;
    public const int WheelSpinGold = 35003;
}
