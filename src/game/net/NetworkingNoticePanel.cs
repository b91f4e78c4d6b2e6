using Wyrmspin.UI;

namespace Wyrmspin.Net;

// TODO: block the screen while requests are under way, and report a troubled connection.
public sealed class NetworkingNoticePanel : BasicUIPanel
{
    public static NetworkingNoticePanel? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;
}
