namespace Wyrmspin.Platform;

public sealed record AdInfo(string NetworkPlacement);

public sealed record AdError(string Message, string Info);

/// <summary>An ad network. It tells its listener what happens, on the main thread.</summary>
public interface IAdClient
{
    void Initialize(string sdkKey, IAdListener listener);

    void SetUserId(string userId);

    void HideDebugOverlay();

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}

/// <summary>A shown ad's reward and its hiding may come in either order. After a display failure neither comes.</summary>
public interface IAdListener
{
    void OnInitialized();

    void OnLoaded(string adUnitId, AdInfo info);

    void OnLoadFailed(string adUnitId, AdError error);

    void OnDisplayed(string adUnitId);

    void OnDisplayFailed(string adUnitId, AdError error);

    void OnRevenuePaid(string adUnitId);

    void OnRewarded(string adUnitId, AdInfo info);

    void OnHidden(string adUnitId, AdInfo info);
}
