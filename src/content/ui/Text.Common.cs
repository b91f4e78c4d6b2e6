namespace Wyrmspin.Content;

/// <summary>
/// The string ids that templates show, by name. Each file of content/strings that templates use has its part of this class;
/// these are the words of common.tsv.
/// </summary>
public static partial class Text
{
    public const int Ok = 31000;
    public const int Cancel = 31001;
    public const int Close = 31002;
    public const int Confirm = 31003;
    public const int Retry = 31004;
    public const int Yes = 31005;
    public const int No = 31006;
    public const int Back = 31007;
    public const int Continue = 31008;
    public const int Notice = 31009;
    public const int Claim = 31010;
    public const int ClaimAll = 31011;
    public const int Buy = 31012;
    public const int Free = 31013;
    public const int New = 31014;
    public const int All = 31015;
    public const int Rewards = 31016;
    public const int Settings = 31017;
    public const int Skip = 31018;
    public const int TapToContinue = 31019;
    public const int NothingHere = 31020;
}
