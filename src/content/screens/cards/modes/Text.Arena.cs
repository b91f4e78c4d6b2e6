/*
 * Numbers the texts of the arena. Screen builders hand such an id to Kit where a caption belongs,
 * so these constants hold no words themselves. The ids are fixed keys: 45001 and 45002 have no
 * name here, so the numbers can't be worked out from the order.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int ArenaTitle = 45000;
    public const int ArenaRivals = 45003;
    public const int ArenaRanking = 45004;
    public const int ArenaFriends = 45005;
    public const int ArenaTeam = 45006;
    public const int ArenaPoints = 45007;
    public const int ArenaSeasonEnds = 45008;
    public const int ArenaNewRivals = 45009;
    public const int ArenaGradeRewards = 45010;
    public const int ArenaWinRewards = 45011;
    public const int ArenaPlace = 45012;
    public const int ArenaLastSeason = 45013;
    public const int ArenaRewardsInMail = 45014;
    public const int ArenaLinkHint = 45015;
    public const int ArenaLinkFacebook = 45016;
    public const int ArenaSignInFacebook = 45017;
    public const int ArenaInvite = 45018;
    public const int ArenaNoRanking = 45019;
    public const int ArenaFightHint = 45020;
}
