using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.UI;

/// <summary>The popup that shows one message until the player dismisses it.</summary>
public sealed class NoticePanel : BasicUIPanel
{
    [Authored] public Label noticeText = null!;

    /// <summary>Runs when the popup is destroyed, also by the end of its scene.</summary>
    public Action? onDestroy;

    /// <summary>Opens a message without arguments.</summary>
    public static void Show(int stringId) =>
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(stringId);

    public void Init(int notiStringId) => Show(notiStringId, row => row.GetString());

    public void Init(int notiStringId, string p1) => Show(notiStringId, row => row.GetString1(p1));

    /// <summary>Opens a message about a number of things, in the plural forms that the player's language gives it.</summary>
    public void Init(int notiStringId, Counted count) => Show(notiStringId, row => row.GetString1(count));

    public void Init(int notiStringId, string p1, string p2) => Show(notiStringId, row => row.GetString2(p1, p2));

    /// <summary>Shows a text as it stands.</summary>
    public void InitForDev(string notiString) => noticeText.Text = notiString;

    protected override void OnDestroyed()
    {
        if (onDestroy is not null)
            Log.Guard(onDestroy);
        base.OnDestroyed();
    }

    // Ids can come from the server or a downloaded table. The number at least lets the player say which message it was.
    private void Show(int id, Func<DT_String_Info, string> text) =>
        noticeText.Text = CDT_StringManager.Instance.GetInfo(id) is { } row ? text(row) : $"#{id}";
}
