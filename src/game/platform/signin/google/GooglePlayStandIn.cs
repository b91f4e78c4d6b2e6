/*
 * Gives every server code request a token from StandInPlayer, and on sign-out drops the user
 * before reporting through Later.
 */
namespace Wyrmspin.Platform;

public sealed class GooglePlayStandIn() : SocialStandIn("GooglePlay"), IGooglePlayClient
{
    public void Activate() { }

    public string GetServerAuthCode() => StandInPlayer.NewToken();

    public void IncrementAchievement(string achievement, int steps) { }

    public void SignOut(Action done)
    {
        LocalUser = null;
        Later.Run(done);
    }
}
