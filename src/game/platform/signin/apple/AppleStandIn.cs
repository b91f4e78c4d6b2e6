/*
 * Answers Apple sign-in requests with the made-up player that StandInPlayer keeps for this
 * install. Each answer passes through Later.Run into a queue, and its callback runs only when
 * Update empties that queue, so Update must be called repeatedly.
 */
using System.Text;

namespace Wyrmspin.Platform;

public sealed class AppleStandIn : IAppleClient
{
    private const int LikelyReal = 2;

    private readonly StandInPlayer player = new("Apple");
    private readonly Queue<Action> arrived = [];

    /// <summary>Plays a player who cancels every login.</summary>
    public bool Refuses { get; set; }

    public AppleCredentialState CredentialState { get; set; } = AppleCredentialState.Authorized;

    public bool IsSupported => Device.Platform == DevicePlatform.IOS;

    /// <summary>
    /// Has no separate case for a missing device credential: it succeeds or fails just as Login
    /// does.
    /// </summary>
    public void QuickLogin(Action<AppleCredential?> done, Action<AppleError> failed) => Login(done, failed);

    public void Login(Action<AppleCredential?> done, Action<AppleError> failed) => Answer(() =>
    {
        if (Refuses)
            failed(new AppleError(AppleErrorCode.Canceled, "The player declined."));
        else
            done(NewCredential());
    });

    /// <summary>
    /// Reports CredentialState as it stands at delivery, for any userId. Refuses has no effect
    /// here.
    /// </summary>
    public void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed) =>
        Answer(() => done(CredentialState));

    public void Update()
    {
        while (arrived.TryDequeue(out var answer))
            Log.Guard(answer);
    }

    private void Answer(Action answer) => Later.Run(() => arrived.Enqueue(answer));

    /// <summary>
    /// The id is the same at each login, but the token is new.
    /// </summary>
    private AppleCredential NewCredential() => new(
        player.Id, "tamer@example.com", StandInPlayer.GivenName, StandInPlayer.FamilyName,
        Encoding.UTF8.GetBytes(StandInPlayer.NewToken()), LikelyReal);
}
