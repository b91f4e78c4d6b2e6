using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The mailbox: a list of letters, the selected one with what it carries, and the claims.</summary>
public sealed class MailPanel : BasicUIPanel
{
    [Authored] public Entity m_Alarm = null!;
    [Authored] public Label m_AlarmCount = null!;
    [Authored] public Entity m_MailUIGroup = null!;
    [Authored] public MailDataUI m_MailPrefab = null!;
    [Authored] public Label m_DetailName = null!;
    [Authored] public Label m_DetailTitle = null!;
    [Authored] public Label m_DetailMsg = null!;
    [Authored] public ItemInstanceDataUI m_DetailItemPrefab = null!;

    /// <summary>Holds the details and the claim buttons, which an empty mailbox has no use for.</summary>
    [Authored] public Entity m_Detail = null!;

    /// <summary>The claim of the selected letter, and of all: each grays once there is nothing left for it to claim.</summary>
    [Authored] public Control m_ClaimButton = null!, m_ClaimAllButton = null!;

    private const int AlreadyClaimedString = 4068;
    private const int AllMails = 0;
    private const int NoMail = -1;

    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);
    private static DateTime m_LoadedTime = Time.UtcNow;

    private readonly List<MailDataUI> m_MailList = [];
    private readonly List<ItemInstanceDataUI> m_DetailItems = [];
    private int m_SelectMailIdx = NoMail;

    // Other screens ask it to fetch before it has ever been opened.
    public MailPanel() => Instance = this;

    public static MailPanel? Instance { get => field.IfExists(); private set; }

    private MailDataUI? SelectedRow => m_MailList.Find(row => row.Data!.idx == m_SelectMailIdx);

    /// <summary>Fetches the letters. The choice of one survives, as long as that letter does.</summary>
    public void LoadMails() => Fetch(NoMail);

    /// <summary>Rebuilds the rows, unclaimed and newest first. With an index from 0 on, the first row is selected.</summary>
    public void Refresh(int selectIndex)
    {
        Clear(m_MailList);
        foreach (var mail in Enumerable.Reverse(NUserManager.sm_Instance.MailData.GetInGameMails()).OrderBy(mail => mail.state))
        {
            var row = m_MailPrefab.Copy(m_MailUIGroup);
            row.Init(mail);
            row.Entity.SetActive(true);
            row.SetOnClickEvent(OnClickSelectMail);
            row.Refresh();
            m_MailList.Add(row);
        }

        int unclaimed = m_MailList.Count(row => row.Data!.state == MailDataUI.Unclaimed);
        m_Alarm.SetActive(unclaimed > 0);
        m_AlarmCount.Text = $"{unclaimed}";
        m_Detail.SetActive(m_MailList.Count > 0);
        m_ClaimAllButton.Usable = unclaimed > 0;
        var selected = (selectIndex < 0 ? SelectedRow : null) ?? m_MailList.FirstOrDefault();
        m_SelectMailIdx = NoMail;
        SelectMail(selected);
    }

    public void SelectMail(MailDataUI? row)
    {
        if (row?.Data is not { } mail || mail.idx == m_SelectMailIdx)
            return;

        SelectedRow?.Mark(selected: false);
        row.Mark(selected: true);
        m_SelectMailIdx = mail.idx;
        (m_DetailName.Text, m_DetailTitle.Text, m_DetailMsg.Text) = (mail.fromNickname, mail.title, mail.msg);
        m_ClaimButton.Usable = mail.state == MailDataUI.Unclaimed;

        Clear(m_DetailItems);
        foreach (var item in ItemsOf(mail).Where(item => CDT_ItemManager.Instance.GetInfo(item.id) is not null))
        {
            var view = m_DetailItemPrefab.Copy(m_DetailItemPrefab.Entity.Parent);
            view.Init(new NItemInstance(item));
            view.Entity.SetActive(true);
            view.Refresh();
            m_DetailItems.Add(view);
        }
    }

    public void OnClickSelectMail(MailDataUI row, string? command) => SelectMail(row);

    public void OnClickConfirmMail()
    {
        if (SelectedRow?.Data is not { } mail)
            return;

        if (mail.state != MailDataUI.Unclaimed)
        {
            NoticePanel.Show(AlreadyClaimedString);
            return;
        }

        NSession.CoSend(new ConfirmMailSend(mail.idx).OnReply(reply =>
        {
            Take(mail);
            var paid = PaidBy([mail]).ToList();
            if (reply.chests.Count > 0)
            {
                // The chest shows what it holds, and the rest of the letter comes after it.
                var rest = paid.Skip(1).ToList();
                SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel)
                    .Init(NEncoder.StrToInt32(mail.items.Split(',')[0]), reply.chests, rest.Count > 0 ? () => ShowPaid(rest) : null);
            }
            else
            {
                ShowPaid(paid);
            }

            Refresh(0);
        }));
    }

    public void OnClickConfirmAllMail()
    {
        if (!Unclaimed().Any())
            return;

        NSession.CoSend(new ConfirmMailSend(AllMails).OnReply(_ =>
        {
            var claimed = Unclaimed().ToList();
            claimed.ForEach(Take);
            ShowPaid([.. PaidBy(claimed)]);
            Refresh(0);
        }));

        IEnumerable<Mail> Unclaimed() => m_MailList.Select(row => row.Data!).Where(mail => mail.state == MailDataUI.Unclaimed);
    }

    protected override void OnFirstStep() => Refresh(NoMail);

    // Each opening starts at the top, at the newest unclaimed letter. A choice kept from an earlier visit, through the fetches
    // that other screens make while the mailbox is closed, opened it on a claimed letter below the new ones, out of sight.
    protected override void OnEnabled()
    {
        SelectMail(m_MailList.FirstOrDefault());
        if (Time.UtcNow - m_LoadedTime < StaleAfter)
            return;

        m_LoadedTime = Time.UtcNow;
        Fetch(selectIndex: 0);
    }

    private void Fetch(int selectIndex) => NSession.CoSend(new GetMailSend().OnReply(reply =>
    {
        NUserManager.sm_Instance.MailData = reply;
        this.IfExists()?.Refresh(selectIndex);
    }));

    /// <summary>The complete pairs of id and count; an id without a count is left out.</summary>
    private static IEnumerable<ItemData> ItemsOf(Mail mail) => mail.items.Split(',').Chunk(2).Where(pair => pair.Length == 2)
        .Select(pair => new ItemData(NEncoder.StrToInt32(pair[0]), NEncoder.StrToLong(pair[1])) { level = 1 });

    /// <summary>What the letters added to the inventory, as <see cref="Take"/> adds it.</summary>
    private static IEnumerable<ItemData> PaidBy(IEnumerable<Mail> letters) =>
        letters.Where(mail => mail.items.Split(',').Length % 2 == 0).SelectMany(ItemsOf);

    /// <summary>A claim says what it has paid; a letter that carried nothing says nothing.</summary>
    private static void ShowPaid(List<ItemData> paid)
    {
        if (paid.Count > 0)
            SimpleRewardPanel.Open(paid);
    }

    /// <summary>A letter whose list does not split into whole pairs pays nothing, though its detail shows the pairs.</summary>
    private static void Take(Mail mail)
    {
        if (mail.items.Split(',').Length % 2 == 0)
            NUserManager.sm_Instance.AddItems(ItemsOf(mail), checkDailyQuest: false);
        mail.state = MailDataUI.Claimed;
    }

    private static void Clear<T>(List<T> views) where T : Component
    {
        // Hidden at once, or the old rows would share the list with the new ones for a frame.
        foreach (var view in views)
        {
            view.Entity.SetActive(false);
            view.Entity.Destroy();
        }

        views.Clear();
    }
}
