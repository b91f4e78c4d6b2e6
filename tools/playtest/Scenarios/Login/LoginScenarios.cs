/*
 * Takes a guest from the title to the lobby under good and bad conditions: a first start, a stale
 * token, changed or damaged tables, maintenance, a sanction and a server that is gone. All but the
 * forced update are wrapped by Login, which collects the log in Logged, and Downloads and Returns
 * count lines there. Arrive closes each successful way in by comparing the client's model with the
 * saved account. Scenarios with an After build on what the first start left on the device.
 */
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Debug = Wyrmspin.Util.Debug;
using OverlayState = Wyrmspin.Net.NetworkingNoticePanel.StateType;

namespace Wyrmspin.Playtest.Scenarios.Login;

/// <summary>A guest's ways into the lobby, and the ways in which the server turns one away.</summary>
internal static class LoginScenarios
{
    private const string FirstStartName = "login-first-start";
    private const string Notice = "The dragons are napping.";
    private const string StorePage = "https://example.com/wyrmspin/store";

    /// <summary>
    /// Nothing empties this list, so the counts taken from it are totals since the scenario began,
    /// not since the last check.
    /// </summary>
    private static readonly List<string> Logged = [];

    public static IEnumerable<Scenario> All =>
    [
        Login(FirstStartName, FirstStart),
        Login("login-restart", Restart) with { After = FirstStartName },
        Login("login-stale-token", StaleToken) with { After = FirstStartName },
        Login("login-changed-tables", ChangedTables) with { After = FirstStartName },
        Login("login-damaged-tables", DamagedTables) with { After = FirstStartName },
        Login("login-maintenance", Maintenance),
        Login("login-sanction", Sanctioned) with { After = FirstStartName },
        Login("login-server-unreachable", Unreachable),
        new("login-forced-update", ForcedUpdate),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    private static string Manifest => Path.Combine(Device.Folders.PersistentData, "meta.json");

    /// <summary>
    /// Matches the start of a line that the client logs. If that wording changes, the count stays
    /// at zero, and the checks that expect a download fail.
    /// </summary>
    private static int Downloads => Count($"path : {Device.Folders.PersistentData}/datas.zip");

    // The first tutorial ends with a return of its own.
    private static int Returns => Count("NSession.ReturnToTitle") - Count(Screens.Lobby.Tutorial.ReconnectLog);

    /// <summary>Plays with the debug log on, which shows all traffic, and ends with a search for credentials.</summary>
    private static Scenario Login(string name, Action<Player> play) => new(name, player =>
    {
        // Hooked up before play, so that the lines of the boot are counted too.
        Log.Written += Keep;
        Debug.Log = message => Log.Info($"{message}");
        var secrets = SecretWatch.Start();
        play(player);
        secrets.ExpectNoneInTheClear();
    });

    private static void FirstStart(Player player)
    {
        player.Boot();
        Arrive(player);
        Player.Expect(Downloads == 1 && Returns == 0);
        Player.Expect(User is { loginState: true, TutorialState: false, Coin: > 0, Spin: > 0 });
        Player.Expect(User.decks[NUserManager.DeckType.Plunder][0].GetDeckInst().All(card => card is not null));
        Player.Expect(User.linkedPlatforms.Keys.SequenceEqual([PlatformType.Guest]));
        Player.Expect((TimerManager.NowServerUTCTime - Time.UtcNow).Duration() < TimeSpan.FromSeconds(1));

        // Changing the account makes the title wait for a choice, hence the sign-in by hand. The
        // tables stay on the device, so the number of downloads must not grow.
        NSession.sm_Instance.ReturnToTitle(changeAccount: true);
        SignInAsGuest(player);
        Arrive(player);
        Player.Expect(Downloads == 1);
    }

    private static void Restart(Player player)
    {
        // Read before the boot, while it is still the token that the first start left behind.
        string token = SettingManager.RefreshToken;
        SavedAccount.Edit(account => MakeVeteran(account, player.Clock.GetUtcNow()));
        player.Boot();
        Arrive(player);
        Player.Expect(Downloads == 0 && SettingManager.RefreshToken == token);
        // MakeVeteran sets 40,000 and more, above the 32,767 that 16 bits can hold, so a figure
        // cut short on its way to the client is noticed.
        Player.Expect(User.Spin > short.MaxValue && User.CampaignWaveData.DTData == CDT_CampaignManager.Instance.Rows[^1]);

        // The model of the second login must not keep or repeat anything of the first.
        SignInAgain(player);
    }

    private static void StaleToken(Player player)
    {
        const string Stale = "a-token-that-the-server-never-gave-out";
        SettingManager.RefreshToken = Stale;
        player.Boot();
        player.Provoke(nameof(PacketDatas.AuthSend), () => player.WaitUntil(() => User.Exists() && User.loginState));
        Player.Expect(!Sight.Shows(nameof(NoticePanel)));
        Arrive(player);
        // The client has to recover by itself, with a new token and without going back to the
        // title.
        Player.Expect(Returns == 0 && SettingManager.RefreshToken is not (Stale or ""));
    }

    private static void ChangedTables(Player player)
    {
        const int Gauge = 77;
        string folder = EditedTables.WithInts(ConstantType.RANDOMBOX_BONUS_GAUGE, Gauge);
        // The empty action only restarts the server, now with the edited tables. Those on the
        // device no longer match, which calls for one download; the later restart without a folder
        // calls for a second.
        player.Run.WithServerDown(() => { }, tableFolder: folder);
        player.Boot();
        Arrive(player);
        Player.Expect(Downloads == 1 && User.maxGachaPoint == Gauge);

        player.Run.WithServerDown(() => { });
        SignInAgain(player);
        Player.Expect(Downloads == 2 && User.maxGachaPoint != Gauge);
    }

    private static void DamagedTables(Player player)
    {
        string table = Path.Combine(Device.Folders.PersistentData, "DT_CardData.xml");
        byte[] intact = File.ReadAllBytes(table);
        // The first damage flips the bits of the last byte and keeps the file's length, so only a
        // look at the content can find it. The others remove a table and cut the manifest off in
        // the middle of its JSON.
        Action[] damages =
        [
            () => File.WriteAllBytes(table, [.. intact[..^1], (byte)~intact[^1]]),
            () => File.Delete(table),
            () => File.WriteAllText(Manifest, "{\"FileList\": ["),
        ];

        player.Boot();
        Arrive(player);
        // The first arrival downloads nothing, so the index equals the downloads made before each
        // damage, and the totals expected are 1, 2 and 3.
        foreach (var (earlier, damage) in damages.Index())
        {
            damage();
            SignInAgain(player);
            Player.Expect(Downloads == earlier + 1 && File.ReadAllBytes(table).SequenceEqual(intact));
        }
    }

    private static void Maintenance(Player player)
    {
        player.Run.Server.Settings = new ServerSettings { Maintenance = Notice };
        player.Boot();
        player.WaitForText(Notice);
        player.Wait(3);
        // Lifted before the button is pressed, as the way back through the title asks the server
        // again.
        player.Run.Server.Settings = new ServerSettings();
        player.Press($"MaintenancePopup/{nameof(NetworkingNoticePanel.OnClickReturnToTitle)}");

        SignInAsGuest(player);
        Arrive(player);
        Player.Expect(Returns == 1);
    }

    private static void ForcedUpdate(Player player)
    {
        player.Run.Server.Settings = new ServerSettings { ForcedUpdate = new(Notice, StorePage) };
        player.Boot();
        player.WaitForText(Notice);
        player.Wait(3);
        player.Press($"UpdatePopup/{nameof(NetworkingNoticePanel.OnClickReturnToTitle)}");

        player.WaitUntil(() => GameLoop.QuitRequested, limit: 1);
        // The store page must be opened exactly once, and quitting for the update must leave the
        // automatic login on.
        Player.Expect(Device.OpenedLinks.SequenceEqual([new Uri(StorePage)]) && SettingManager.AutoLogin);
    }

    private static void Sanctioned(Player player)
    {
        SignInSteps.Sanction(player, Notice);
        player.Boot();
        player.Provoke("account_usage_sanctions", () => player.WaitForText(Notice));
        player.Wait(3);
        // The notice alone must not send the player back to the title; the one return counted
        // below belongs to the way in after the sanction is lifted.
        Player.Expect(!User.loginState && Returns == 0);

        SignInSteps.LiftSanction(player);
        SignInAsGuest(player);
        Arrive(player);
        Player.Expect(Returns == 1);
    }

    private static void Unreachable(Player player)
    {
        player.Boot();
        player.Run.WithServerDown(() =>
        {
            player.WaitUntil(() => OverlayIs(OverlayState.Block));
            player.WaitUntil(() => OverlayIs(OverlayState.Popup));
            player.Press($"WaitPopup/{nameof(NetworkingNoticePanel.OnClickRetry)}");
            // Checked without a wait, so the press itself has to bring the message up.
            Player.Expect(OverlayIs(OverlayState.Message));
        });
        // The server is back by now, and the login that was interrupted has to finish without
        // another touch.
        Arrive(player);

        // In the lobby the next heartbeat finds the server gone, and it shows every step of the wait.
        player.Run.WithServerDown(() =>
        {
            // Each wait starts once the state before it has been seen, so a step that is left out
            // makes its wait run into the limit. That limit of 70 outlasts the minute between two
            // heartbeats.
            OverlayState[] steps = [OverlayState.Block, OverlayState.Wait, OverlayState.Message, OverlayState.Popup];
            foreach (var state in steps)
                player.WaitUntil(() => OverlayIs(state), limit: 70, $"the overlay is at {state}");
        });
        player.WaitUntil(() => OverlayIs(OverlayState.Non));
        Player.Expect(Returns == 0 && User.loginState);
    }

    /// <summary>Gives each figure a value of its own, so that no two can be swapped unnoticed.</summary>
    private static void MakeVeteran(Account account, DateTimeOffset now)
    {
        // An item with the number 5 gets 40,005, for example.
        foreach (var item in Enum.GetValues<ItemId>().Where(item => item < ItemId.TokenBronze))
            account[item] = 40_000 + (int)item;

        var last = CDT_CampaignManager.Instance.Rows[^1];
        account.Campaign = new() { Stage = last.Id, BeatenStage = last.Id, ClearedWaves = last.Wave };
        account.Campaign.IdleRewardCollectedAt = now.AddHours(-2);
        // Has to come after the loop, which sets the experience. It takes the last row whose
        // threshold is not above that figure, so the rows must be in rising order: with thresholds
        // of 0, 100 and 250, an experience of 200 gives the second.
        account.Level = CDT_UserLevelManager.Instance.Rows.Last(row => row.CumulativeEx <= account[ItemId.Exp]).Id;
        (account.WheelStep, account.WheelSpunAt) = (1, now.AddMinutes(-5));
        (account.GachaPoints, account.ExpeditionStagesWon) = (4, 6);
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        account.Today = new() { Day = today, PaidStoreRefreshes = 3, VideoStoreRefreshes = 1, FreeVideos = 2 };

        const int Volcarn = 150001;
        account.Cards[Volcarn] = new Card { Level = 41, Star = 3, SpareCopies = 7 };
        // Only the fourth place is filled, so a deck that is shifted or reversed on its way does
        // not match.
        account.SetDeck(new Deck(DeckType.Arena, Position: 2, ClientIndex: 5, [0, 0, 0, Volcarn, 0]));
    }

    private static void Arrive(Player player)
    {
        player.WaitForScene(SceneNumber.Lobby);
        SavedAccount.ExpectModelToMatch();
    }

    private static void SignInAgain(Player player)
    {
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        // Without this wait, Arrive could take the lobby that is just being left for the new one.
        player.WaitForScene(SceneNumber.Title);
        Arrive(player);
    }

    private static void SignInAsGuest(Player player)
    {
        player.WaitFor("TouchPrompt");
        player.Press(nameof(TitleManager.TouchScreen));
        player.Press("btn_guest");
    }

    /// <summary>
    /// With no overlay the state is null and equals nothing, so even Non is only true while an
    /// instance exists.
    /// </summary>
    private static bool OverlayIs(OverlayState state) => NetworkingNoticePanel.Instance.IfExists()?.State == state;

    // The server logs from its own threads.
    private static void Keep(LogLine line)
    {
        lock (Logged)
            Logged.Add(line.Text);
    }

    /// <summary>
    /// Holds the same lock as Keep, because a line added during the count would break the
    /// enumeration.
    /// </summary>
    private static int Count(string start)
    {
        lock (Logged)
            return Logged.Count(line => line.StartsWith(start));
    }
}
