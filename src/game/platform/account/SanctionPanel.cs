using System.Globalization;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Platform;

/// <summary>Says why an account is suspended and until when. Closing it returns to the title with a change of account.</summary>
public sealed class SanctionPanel : BasicUIPanel
{
    private const int NoticeText = 4736;
    private const int PermanentText = 4738;
    private const string TableMark = "table";

    /// <summary>A failed login waits for as long as this exists.</summary>
    public static SanctionPanel? Instance;

    [Authored] public Label SanctionText = null!;

    public void Init(PacketDatas.GetSanctionRecv recvData)
    {
        var strings = CDT_StringManager.Instance;
        string end = recvData.isPermanence ? strings.Require(PermanentText).GetString() : recvData.endDate;
        SanctionText.Text = strings.Require(NoticeText).GetString2(ReadReason(recvData.reason), end);
    }

    public void OnClickButton_Support() => SupportMail.Open();

    public override void ClosePanel()
    {
        base.ClosePanel();
        NSession.sm_Instance.ReturnToTitle(changeAccount: true);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    // "table: 123" names a string, but a reason may also just say "unacceptable name".
    private static string ReadReason(string reason)
    {
        string rest = reason.Replace(TableMark, "").Replace(":", "").Replace(" ", "");
        return reason.Contains(TableMark) && int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            && CDT_StringManager.Instance.GetInfo(id) is { } row
            ? row.GetString()
            : reason;
    }
}
