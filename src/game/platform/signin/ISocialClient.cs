namespace Wyrmspin.Platform;

/// <summary>The local player as a game service knows them.</summary>
public sealed record SocialUser(string Id, string Name, Sprite? Image = null);

/// <summary>What the phones' game services have in common. Answers arrive on the main thread.</summary>
public interface ISocialClient
{
    /// <summary>None until authenticated.</summary>
    SocialUser? LocalUser { get; }

    void Authenticate(Action<bool> done);

    void ShowAchievements();

    void ReportProgress(string achievement, double percent);

    void ReportScore(string leaderboard, long score);

    void CompleteAchievement(string achievement)
    {
        Util.Debug.Log($"google system Success_Achievement : {achievement}");
        ReportProgress(achievement, 100);
    }
}
