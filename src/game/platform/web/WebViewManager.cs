/*
 * Shows one web page at a time by spawning an entity with a WebView on it. OpenWebView replaces
 * any earlier page, and Close destroys the view and hides the background with it. While a view
 * exists, OnFrame copies its history state to the back and forward buttons.
 */
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Platform;

/// <summary>A web page inside the game, on phones only. Its three buttons lie on the background.</summary>
public sealed class WebViewManager : Component
{
    public const string TemplatePath = "Prefabs/WebView";

    [Authored] public Entity kBackground = null!;
    [Authored] public Button backButton = null!;
    [Authored] public Button forwardButton = null!;

    private WebView? webView;

    public void OpenWebView(string strUrl, bool enablePrevNext)
    {
        if (Device.Platform == DevicePlatform.Desktop)
        {
            Debug.Log("Not Supported Webview ");
            return;
        }

        // Must come before the background is shown, since Close hides it. Without this call the
        // earlier view would live on with nothing left to close it.
        Close();
        kBackground.SetActive(true);
        backButton.Entity.SetActive(enablePrevNext);
        forwardButton.Entity.SetActive(enablePrevNext);
        webView = Entity.Spawn(nameof(WebView)).Add<WebView>();
        webView.OnMessage = message => Debug.Log($"CallFromJS[{message}]");
        webView.Load(strUrl);
        (webView.IsVisible, webView.Margins) = (true, new Insets(Left: 50, Top: 100, Right: 50, Bottom: 50));
    }

    public void Close()
    {
        // With no page open this does nothing, so OpenWebView can call Close every time.
        webView.IfExists()?.Entity.Destroy();
        webView = null;
        kBackground.SetActive(false);
    }

    public void GoBack() => webView?.GoBack();

    public void GoForward() => webView?.GoForward();

    protected override void OnCreated() => kBackground.SetActive(false);

    protected override void OnFrame()
    {
        if (webView.Exists())
            (backButton.Usable, forwardButton.Usable) = (webView.CanGoBack, webView.CanGoForward);
    }
}
