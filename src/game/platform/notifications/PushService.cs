/*
 * Defines what the game expects of a push service and holds the client in use, by default one that
 * reports itself available and raises no events.
 */
namespace Wyrmspin.Platform;

public enum PushStatus
{
    Available,
    Unavailable,
}

public sealed record PushToken(string Token);

public sealed record PushMessage(string From);

public interface IPushClient
{
    event EventHandler<PushToken>? TokenReceived;

    event EventHandler<PushMessage>? MessageReceived;

    bool RegistersAtStart { get; set; }

    void CheckDependencies(Action<PushStatus> done);
}

public static class PushService
{
    /// <summary>
    /// Replace it before subscribing, since handlers added to the old client do not move to the new
    /// one.
    /// </summary>
    public static IPushClient Client { get; set; } = new SilentPush();

    /// <summary>A desktop has no push service: it is available, and no token or message ever comes.</summary>
    private sealed class SilentPush : IPushClient
    {
        /// <summary>
        /// The empty accessors satisfy the interface without storing the handler, so subscribing
        /// and unsubscribing have no effect.
        /// </summary>
        public event EventHandler<PushToken>? TokenReceived { add { } remove { } }

        public event EventHandler<PushMessage>? MessageReceived { add { } remove { } }

        public bool RegistersAtStart { get; set; }

        public void CheckDependencies(Action<PushStatus> done) => Later.Run(() => done(PushStatus.Available));
    }
}
