/*
 * Plays the part of an ad network by answering each request through Later.Run, so the listener
 * hears back by callback and not as a return value. Initialize must come first, because it stores
 * the listener that the other callbacks use.
 */
namespace Wyrmspin.Platform;

/// <summary>An ad network that always has a video: the game's own <see cref="StandInVideo"/>.</summary>
public sealed class AdStandIn : IAdClient
{
    private static readonly AdInfo Info = new("stand-in");

    private readonly HashSet<string> ready = [];
    private IAdListener network = null!;

    public void Initialize(string sdkKey, IAdListener listener)
    {
        network = listener;
        Later.Run(listener.OnInitialized);
    }

    public void SetUserId(string userId) { }

    public void HideDebugOverlay() { }

    public void Load(string adUnitId) => Later.Run(() =>
    {
        ready.Add(adUnitId);
        network.OnLoaded(adUnitId, Info);
    });

    public bool IsReady(string adUnitId) => ready.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        // A shown ad is used up: IsReady stays false for this unit until Load has run for it
        // again.
        ready.Remove(adUnitId);
        Later.Run(() => network.OnDisplayed(adUnitId));
        StandInVideo.Play(watched => Later.Run(() =>
        {
            // A video closed early skips the reward and reports only the hiding.
            if (watched)
                network.OnRewarded(adUnitId, Info);
            network.OnHidden(adUnitId, Info);
        }));
    }
}
