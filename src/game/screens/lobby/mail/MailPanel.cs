using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: the mailbox.
public sealed class MailPanel : BasicUIPanel
{
    public MailPanel() => Instance = this;

    public static MailPanel? Instance { get; private set; }

    public void LoadMails() { }
}
