/*
 * Gives names to the string ids of the tutorial panels' fixed words; the step lists write their
 * own line ids, from 37020 on, as plain numbers.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int TutorialPip = 37000;
    public const int TutorialElder = 37001;
    public const int TutorialTapOn = 37002;
    public const int TutorialNameTitle = 37005;
    public const int TutorialNameHint = 37006;
    public const int TutorialNameConfirm = 37007;
    public const int TutorialOpening1 = 37010;
    public const int TutorialOpening2 = 37011;
    public const int TutorialOpening3 = 37012;
}
