using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>Ways through the title that the tour and several scenarios share.</summary>
internal static class SignInSteps
{
    /// <summary>The user key that a new server gives out first.</summary>
    public const string FirstAccount = "10000001";

    /// <summary>Suspends the install's first account, from its next login on.</summary>
    public static void Sanction(Player player, string reason) =>
        player.Run.Server.Settings = player.Run.Server.Settings with { Sanctions = [new(FirstAccount, reason)] };

    /// <summary>Ends the sanction and dismisses its notice, which leads to a title that waits for a touch.</summary>
    public static void LiftSanction(Player player)
    {
        player.Reach("SanctionPanel/OK");
        player.Run.Server.Settings = player.Run.Server.Settings with { Sanctions = [] };
        player.Press("SanctionPanel/OK");
    }
}
