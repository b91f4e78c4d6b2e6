namespace Wyrmspin.Platform;

/// <summary>For a control that opens one fixed web page.</summary>
public sealed class OpenUrl : Component
{
    [Authored] public string m_url = "";

    public void OpenURL()
    {
        if (string.IsNullOrWhiteSpace(m_url))
            Log.Error("Not initialize url");
        else
            OutsideLink.Open(m_url);
    }
}
