namespace Wyrmspin.Platform;

public interface IGooglePlayClient : ISocialClient
{
    /// <summary>Makes it the active game service, set up to issue server authorisation codes.</summary>
    void Activate();

    string GetServerAuthCode();

    void IncrementAchievement(string achievement, int steps);

    void SignOut(Action done);
}
