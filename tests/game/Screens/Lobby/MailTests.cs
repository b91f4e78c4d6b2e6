/*
 * Drives the mail panel of the lobby templates: which letter it selects on opening, and what a
 * claim pays out. Letters come from User.MailData or from a scripted reply, the panel shows them
 * as rows, and the tests read the selected row, the detail and the user's balance. The panel keeps
 * its state while closed, which the first test relies on.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class MailTests : LobbyTest
{
    private readonly MailPanel panel;

    public MailTests()
    {
        var frame = new LobbyFrame();
        MailTemplate.AddTo(frame);
        frame.Main.Enabled = false;
        // The mailbox is closed at first, so a search without inactive entities would miss it.
        panel = SceneGUIManager.Instantiate(frame.Main).Entity.GetBelow<MailPanel>(includeInactive: true)!;
    }

    [Fact]
    public void The_mailbox_opens_at_its_newest_letter_whatever_was_chosen_before_it_closed()
    {
        User.MailData = new GetMailRecv { mails = [Letter(1, MailDataUI.Claimed), Letter(2, MailDataUI.Unclaimed)] };

        // A mailbox opened a while after its last fetch fetches again, so the opening does so whatever tests ran before.
        Server.Answer(Reply("""{"mails":[""" + Json(1, 1) + "," + Json(2, 0) + "]}"));
        Clock.Advance(TimeSpan.FromMinutes(11));
        panel.Entity.SetActive(true);
        Pass(0.3);
        panel.SelectMail(Rows().Single(row => row.Data!.idx == 1));
        panel.Entity.SetActive(false);

        Server.Answer(Reply("""{"mails":[""" + Json(1, 1) + "," + Json(2, 0) + "," + Json(3, 0) + "]}"));
        // Letter 3 arrives while the mailbox is closed and letter 1 was the last one chosen.
        // Opening must select 3, not return to the old choice.
        panel.LoadMails();
        Pass(0.5);
        panel.Entity.SetActive(true);
        Step();

        // The state is read through the getter that the row returns for Selected, where 1 means
        // on.
        var chosen = Rows().Where(row => row.GetObjectOnOffStateValue(MailDataUI.ObjectType.Selected)!() == 1);
        Assert.Equal([3], chosen.Select(row => row.Data!.idx));
        Assert.Equal("Letter 3", panel.m_DetailTitle.Text);

        static string Json(int idx, int state) =>
            $$"""{"idx":"{{idx}}","type":"0","state":"{{state}}","title":"Letter {{idx}}","items":"","expireDate":"2030-02-01T00:00:00.000"}""";
    }

    private static Mail Letter(int idx, int state) =>
        new() { idx = idx, state = state, title = $"Letter {idx}", items = "", expireDate = "2030-02-01T00:00:00.000" };

    private List<MailDataUI> Rows() => panel.m_MailUIGroup.GetAllBelow<MailDataUI>().Where(row => row.Entity.ActiveSelf).ToList();

    // The detail shows each whole pair, but only a list of whole pairs is paid: the server pays the same.
    [Theory]
    [InlineData("1010,500,1003,20", 2, 500, 20)]
    [InlineData("1010,500,1003", 1, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void A_claim_adds_the_items_only_when_the_list_is_of_whole_pairs(string items, int shown, long coins, long gems)
    {
        User.MailData = new GetMailRecv { mails = [new Mail { idx = 1, items = items, expireDate = "2030-02-01T00:00:00.000" }] };
        panel.Refresh(-1);
        // "1010,500,1003" holds one whole pair and a stray id, so one item is shown.
        Assert.Equal(shown, panel.m_DetailItemPrefab.Entity.Parent!.Children.Count(child => child.ActiveSelf));

        Server.Answer(Reply("""{"mailIdx":"1","chests":[]}"""));
        panel.OnClickConfirmMail();
        Pass(0.5);
        // The odd list pays nothing, not even its whole pair of 500 coins, yet the letter still
        // ends up claimed, as does one without items.
        Assert.Equal((coins, gems, MailDataUI.Claimed), (User.Coin, User.Item(ItemEnum.Gem).Count, User.MailData.mails[0].state));
    }
}
