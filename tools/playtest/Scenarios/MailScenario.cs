/*
 * Drives the mailbox by editing the saved account behind the running game and checking what the
 * client shows afterwards. Deliver posts letters into the account, has the panel load them and
 * gives it time to draw. Play then selects and claims letters, and compares the coins with the
 * balance it noted before the first claim. The tour and the soak use the same panel through Stops
 * and Activity. The list runs newest first, so positions in it go against the order of posting.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The mailbox, for the scenarios, the tour and the soak.</summary>
internal static class MailScenario
{
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("menu", player =>
        {
            // The letters are posted in this stop because the next one presses on from the menu
            // left open here, and needs a letter that it can claim.
            Deliver(player, 3);
            player.ReturnToLobby();
            player.Press("Menu");
            player.Wait(0.6);
        }),
        Stop.InGame("mail", player =>
        {
            player.Press("Submenu/Mail");
            player.Press("MailPanel/Claim");
            player.Wait(0.5);
        }),
    ];

    public static Activity Activity => new("mail", 3, (player, random) =>
    {
        player.OpenFromMenu("Mail");
        // The selected letter may already be claimed, which leaves its button gray. Claiming all
        // is then the way out, since When has made sure that some letter is unclaimed.
        bool selectedIsClaimable = Sight.All("MailPanel/Claim")[0].Get<Control>()!.Usable;
        player.Press(random.Next(2) == 0 && selectedIsClaimable ? "MailPanel/Claim" : "MailPanel/ClaimAll");
    })
    {
        When = () => User.MailData.GetInGameMails().Any(mail => mail.state == MailDataUI.Unclaimed),
    };

    private static NUserManager User => NUserManager.sm_Instance;

    public static void Play(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.OpenFromMenu("Mail");
        player.WaitForText("No letters yet");

        Deliver(player, 3);
        long coins = User.Coin;
        // The letters were posted with 1000, 2000 and 3000 coins. Index 2 is the oldest of them,
        // hence the 1000 coins expected below.
        player.Press(Sight.All("Letter")[2]);
        MailPanel.Instance!.LoadMails();
        player.Wait(0.2);
        Player.Expect(Sight.All("Letter")[2].Find("selection")!.ActiveSelf, "the selection to outlast a fetch");

        // A claim shows what it paid, and leaves its button gray on the letter that it emptied.
        player.Press("MailPanel/Claim");
        player.WaitFor("SimpleRewardPanel");
        Player.Expect(User.Coin == coins + 1000 && Shown() is [((int)ItemId.Gem, 5), ((int)ItemId.Coin, 1000)], "the letter's coins and gems shown as paid");
        player.Press("SimpleRewardPanel/OK");
        player.Press(Sight.All("Letter")[2]);
        Player.Expect(Sight.All("MailPanel/Claim")[0].Get<Control>() is { Usable: false }, "a gray claim on a claimed letter");

        // A letter that the client has not seen stays out of "all".
        SavedAccount.Edit(account => Post(account, 5000));
        // The client knows of two unclaimed letters, with 2000 and 3000 coins and 5 gems each, so
        // the popup lists 5000 coins and 10 gems. Together with the 1000 claimed before, the
        // balance is up by 6000.
        player.Press("MailPanel/ClaimAll");
        player.WaitFor("SimpleRewardPanel");
        Player.Expect(User.Coin == coins + 6000 && Shown() is [((int)ItemId.Gem, 10), ((int)ItemId.Coin, 5000)], "both letters' rewards, merged");
        player.Press("SimpleRewardPanel/OK");
        Player.Expect(Sight.All("MailPanel/ClaimAll")[0].Get<Control>() is { Usable: false }, "a gray claim of all with none left");
        player.SignInAgain();
        // The single unclaimed letter is the one with 5000 coins, which the client had not fetched
        // when it claimed all.
        Player.Expect(User.Coin == coins + 6000 && User.MailData.mails.Count(mail => mail.state == MailDataUI.Unclaimed) == 1);
        player.ExpectModelToSettle();

        // A letter that has gone hands the selection to the first.
        player.OpenFromMenu("Mail");
        Deliver(player, 2);
        player.Press(Sight.All("Letter")[1]);
        player.WaitUntil(() => !Engine.Net.Transfers.AnyOpen);
        // The letter selected at position 1 is the second newest, so its Index is LastMailIndex -
        // 1 and this removes exactly that one.
        SavedAccount.Edit(account => account.Mails.RemoveAll(mail => mail.Index == account.LastMailIndex - 1));
        MailPanel.Instance!.LoadMails();
        player.Wait(0.2);
        Player.Expect(
            Sight.All("Letter")[0].Find("selection")!.ActiveSelf && !Sight.All("Letter")[1].Find("selection")!.ActiveSelf,
            "the first letter to take the selection of one that has gone");
    }

    /// <summary>What the reward popup lists, by item id.</summary>
    private static (int, long)[] Shown() => [.. Scenes.Find<SimpleRewardPanel>()!.ItemInstanceDataUIList
        .Select(pair => (pair.Key, pair.Value.Data!.Count))];

    private static void Deliver(Player player, int letters)
    {
        // Waits for open requests to end, so that the edit does not fall in the middle of one that
        // works on the same account.
        player.WaitUntil(() => !Engine.Net.Transfers.AnyOpen);
        SavedAccount.Edit(account =>
        {
            for (int i = 1; i <= letters; i++)
                Post(account, 1000 * i);
        });
        MailPanel.Instance!.LoadMails();
        player.Wait(0.6);
    }

    private static void Post(Account account, int coins)
    {
        // Any daily coin quest will do: it only lends the letter a title and a message that exist
        // in the tables.
        var quest = CDT_QuestDataManager.Instance.Rows.First(row => row.Type == NQuestType.DailyCoinCollect);
        account.Mails.Add(new Mail
        {
            Index = ++account.LastMailIndex,
            TitleStringId = quest.NameID,
            MessageStringId = quest.DescID,
            Argument = coins,
            Items = [Reward.Of(ItemId.Coin, coins), Reward.Of(ItemId.Gem, 5)],
            ExpiresAt = Time.UtcNow.AddDays(30),
        });
    }
}
