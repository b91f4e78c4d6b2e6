/*
 * Checks starting up, the push token and quitting. The push client, the log event and the settings
 * are shared by the whole process, so the constructor and CleanUp form a pair: what one attaches
 * or a test replaces, the other puts back.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class BootTests : GameTest
{
    /// <summary>
    /// Taken before a test swaps in its own client, so that CleanUp can restore it.
    /// </summary>
    private readonly IPushClient shipped = PushService.Client;
    private readonly List<string> lines = [];

    public BootTests() => Log.Written += Keep;

    [Fact]
    public void A_second_boot_makes_no_second_core()
    {
        // The game has booted already, so this second start must find the core that exists and add
        // none.
        var again = Entity.Spawn("Boot again").Add<InitManager>();
        Step();

        Assert.Single(Scenes.Roots, root => root.Name == "NCore");
        again.Entity.Destroy();
    }

    [Fact]
    public void The_push_token_stays_out_of_the_log_and_switching_off_detaches_for_good()
    {
        var push = new Push();
        PushService.Client = push;
        InitManager.SetFirebaseMessaging();
        // The second call must not attach a second handler, or the one delivery would write two
        // lines and Assert.Single would fail.
        InitManager.SetFirebaseMessaging();
        push.Deliver("secret-1");

        SettingManager.PushNotiState = false;
        // With the setting off, the same call detaches, so "secret-2" arrives nowhere and the
        // session keeps the first token.
        InitManager.SetFirebaseMessaging();
        push.Deliver("secret-2");

        Assert.Equal("secret-1", NSession.sm_Instance.PushToken);
        Assert.DoesNotContain("secret", Assert.Single(lines));
    }

    [Fact]
    public void Quitting_with_a_session_does_quit()
    {
        NApplication.AppQuit();
        // Quitting is not immediate while there is a session; the request comes within the next
        // two frames.
        Assert.False(GameLoop.QuitRequested);

        Step(2);
        Assert.True(GameLoop.QuitRequested);
    }

    protected override void CleanUp()
    {
        Log.Written -= Keep;
        (PushService.Client, SettingManager.PushNotiState, NSession.sm_Instance.PushToken) = (shipped, true, "");
    }

    private void Keep(LogLine line) => lines.Add(line.Text);

    /// <summary>
    /// A client whose tokens the test sends itself. It reports itself available at once, within the
    /// call, so no frames are needed before Deliver.
    /// </summary>
    private sealed class Push : IPushClient
    {
        public event EventHandler<PushToken>? TokenReceived;

        /// <summary>
        /// Subscribers are accepted and dropped, since no message is raised here.
        /// </summary>
        public event EventHandler<PushMessage>? MessageReceived { add { } remove { } }

        public bool RegistersAtStart { get; set; }

        public void CheckDependencies(Action<PushStatus> done) => done(PushStatus.Available);

        public void Deliver(string token) => TokenReceived?.Invoke(this, new PushToken(token));
    }
}
