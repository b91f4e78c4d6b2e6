/*
 * Numbers the wordings that NetworkOverlayTemplate uses, from 32500 to 32510. The class is
 * partial, and the compiler does not object to a number used twice.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int StillConnecting = 32500;
    public const int ServerIsSilent = 32501;
    public const int FatalErrorTitle = 32502;
    public const int BackToTitle = 32503;
    public const int NewVersion = 32504;
    public const int GetUpdate = 32505;
    public const int Maintenance = 32506;
    public const int QuitTitle = 32507;
    public const int QuitQuestion = 32508;
    public const int Quit = 32509;
    public const int Stay = 32510;
}
