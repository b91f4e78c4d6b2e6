/*
 * Signs in through AppleService against a phone double that notes each request, so a test can tell
 * a silent check of the stored record from a quick login or the full sheet. The constructor puts
 * the double into the static client and signs in once, which leaves a stored record and an emptied
 * list of requests for the test to start from. CleanUp signs out and puts the former client back,
 * because the service is static and outlives the test.
 */
using Wyrmspin.Engine.Storage;
using Wyrmspin.Platform;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Game.Tests.Platform;

public sealed class AppleTests : GameTest
{
    private readonly IAppleClient shared = AppleService.Client;
    private readonly Phone phone = new();
    private readonly Component host;
    private readonly string firstToken;

    public AppleTests()
    {
        host = Entity.Spawn("Host").Add<NHelpShiftManager>();
        AppleService.Client = phone;
        firstToken = SignIn()!;
        phone.Asked.Clear();
    }

    [Fact]
    public void AStoredRecordSignsInSilentlyAndIsNotReadableOnDiskOrInTheLog()
    {
        var shownLog = Debug.Log;
        List<string> lines = [];
        // Log is a static delegate, so the finally block puts it back even when an assertion
        // throws; otherwise later tests would go on writing to this list.
        Debug.Log = line => lines.Add($"{line}");
        try
        {
            Assert.Equal(firstToken, SignIn());
            string key = AppleService.GetPlayerUKey();

            Assert.NotEmpty(key);
            Assert.DoesNotContain(lines, line => line.Contains(key) || line.Contains(firstToken));
        }
        finally
        {
            Debug.Log = shownLog;
        }

        // A lone "state" proves that neither the quick login nor the sheet was needed.
        Assert.Equal(["state"], phone.Asked);
        Assert.DoesNotContain(firstToken, Settings.GetText(AppleService.playerPrefKey));
    }

    [Theory]
    [InlineData(AppleCredentialState.Revoked)]
    [InlineData(AppleCredentialState.NotFound)]
    [InlineData(AppleCredentialState.Transferred)]
    public void ACredentialThatIsNotAuthorisedFailsAndTheNextTryShowsTheSheet(AppleCredentialState state)
    {
        phone.Apple.CredentialState = state;

        Assert.Null(SignIn());
        // The second try adds "sheet" but no second "state", so the refused record is no longer
        // consulted.
        Assert.NotNull(SignIn());
        Assert.Equal(["state", "sheet"], phone.Asked);
    }

    [Fact]
    public void ADamagedRecordGivesWayToAQuickLogin()
    {
        // Written through SetProtected, so the damage lies in the JSON itself and not in its
        // protection.
        Settings.SetProtected(AppleService.playerPrefKey, "{ not json");

        Assert.NotNull(SignIn());
        Assert.Equal(["quick"], phone.Asked);
    }

    protected override void CleanUp()
    {
        AppleService.SignOut();
        AppleService.Client = shared;
        host.Entity.Destroy();
        Step();
    }

    /// <summary>Gives the token, or none after a failure; exactly one of the two callbacks must run.</summary>
    private string? SignIn()
    {
        // Both callbacks add to one list, so Assert.Single fails when neither has run after three
        // steps as well as when two answers came.
        List<string?> answers = [];
        AppleService.SignIn(host, (_, _, token, _, _) => answers.Add(token), () => answers.Add(null));
        Step(3);
        return Assert.Single(answers);
    }

    /// <summary>The stand-in as it is on iOS, noting what it is asked.</summary>
    private sealed class Phone : IAppleClient
    {
        public AppleStandIn Apple { get; } = new();

        public List<string> Asked { get; } = [];

        public bool IsSupported => true;

        public void QuickLogin(Action<AppleCredential?> done, Action<AppleError> failed) => Ask("quick").QuickLogin(done, failed);

        public void Login(Action<AppleCredential?> done, Action<AppleError> failed) => Ask("sheet").Login(done, failed);

        public void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed) =>
            Ask("state").GetCredentialState(userId, done, failed);

        public void Update() => Apple.Update();

        private AppleStandIn Ask(string what)
        {
            Asked.Add(what);
            return Apple;
        }
    }
}
