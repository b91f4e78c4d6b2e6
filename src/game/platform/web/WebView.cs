namespace Wyrmspin.Platform;

/// <summary>Stands in for a phone's native web view. It loads nothing, so it has no history and sends no message.</summary>
public sealed class WebView : Component
{
    public string Url { get; private set; } = "";

    public Insets Margins { get; set; }

    public bool IsVisible { get; set; }

    /// <summary>Gets what the page's scripts send.</summary>
    public Action<string>? OnMessage { get; set; }

    public bool CanGoBack => false;

    public bool CanGoForward => false;

    public void Load(string url) => Url = url;

    public void GoBack() { }

    public void GoForward() { }
}
