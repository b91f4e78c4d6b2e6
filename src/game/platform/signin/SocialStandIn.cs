namespace Wyrmspin.Platform;

/// <summary>A game service that authenticates silently and keeps no achievements.</summary>
public class SocialStandIn(string provider) : ISocialClient
{
    private readonly StandInPlayer player = new(provider);

    /// <summary>Plays a player who declines.</summary>
    public bool Refuses { get; set; }

    public SocialUser? LocalUser { get; protected set; }

    public void Authenticate(Action<bool> done) => Later.Run(() =>
    {
        LocalUser = Refuses ? null : new SocialUser(player.Id, StandInPlayer.Name);
        done(!Refuses);
    });

    public void ShowAchievements() { }

    public void ReportProgress(string achievement, double percent) { }

    public void ReportScore(string leaderboard, long score) { }
}
