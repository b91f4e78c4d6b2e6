/*
 * Runs the whole login routine against answers queued beforehand, then judges it by the paths
 * requested, the log and the settings left behind. The server hands out its answers in order, so
 * each test must queue them in the order of the requests: launcher, any downloads, authorisation,
 * heartbeat, quests. LogIn starts the routine and lets enough frames pass for it to end. Two tests
 * skip the login and give the user model its spins or decks directly.
 */
using System.Text.Json;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Game.Tests.User.TableFileTests;
using static Wyrmspin.Net.PacketDatas;
using DeckType = Wyrmspin.User.NUserManager.DeckType;

namespace Wyrmspin.Game.Tests.User;

/// <summary>The login against answers that the real server never gives. The scenarios cover the rest.</summary>
public sealed class LoginTests : UserTest
{
    private const string Token = "/v2/authorize/token";
    private const string Auth = "/v2/authorize/auth";
    private const string Now = "2030-01-01T12:00:00.000Z";

    /// <summary>
    /// The configuration is shared with other tests, so CleanUp puts this address back.
    /// </summary>
    private readonly string configuredUrl;

    // Read here rather than in a field's initialiser, which runs before the base has put the configuration in reach.
    public LoginTests()
    {
        configuredUrl = ConfigManager.Config.serverURL;
        ConfigManager.Config.serverURL = Server.Address;
    }

    /// <summary>
    /// Counts the returns to the title by their log lines, so a second return for the same failure
    /// would show.
    /// </summary>
    private int Returns => Logged.Count(line => line.StartsWith("NSession.ReturnToTitle"));

    /// <summary>
    /// The first two cases spoil the host, the others the address to download or open. A null host
    /// stands for the test server's own address, so there only purl can be the cause.
    /// </summary>
    [Theory]
    [InlineData(LauncherResult.OK, "file:///etc", "")]
    [InlineData(LauncherResult.OK, "", "")]
    [InlineData(LauncherResult.OK, null, "file:///etc/passwd")]
    [InlineData(LauncherResult.UpdateAPK, null, "/usr/bin/reboot")]
    [InlineData(LauncherResult.UpdateAPK, null, "mailto:someone@example.com")]
    public void TheLauncherMayNameOnlyWebAddresses(LauncherResult result, string? host, string purl)
    {
        Launcher(purl, result, host);

        LogIn();

        Assert.Equal(["/launcher"], Server.Paths);
        // The server address must still be the configured one, so a refused answer has changed
        // nothing.
        Assert.Equal((1, Server.Address), (Returns, ConfigManager.ServerUrl));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The first three answers fail at the metadata and the last three at the archive, which makes
    /// six requests for /meta but only three for /zip.
    /// </summary>
    [Fact]
    public void EveryKindOfBadDownloadCostsOneOfSixAttempts()
    {
        Launcher($"{Server.Address}/meta");
        Server.Answer("busy", status: 503);
        Server.Answer("no JSON");
        Server.Answer(JsonSerializer.Serialize(Manifest() with { ZipFilePath = "file:///etc/passwd" }));
        // The hash is right here, so only the status can fail the attempt. The next archive has a
        // wrong hash, and the last a right hash over bytes that are no zip.
        Archive("gone", Hash("gone"), status: 404);
        Archive("tampered", Hash("original"));
        Archive("no archive", Hash("no archive"));

        LogIn();

        Assert.Equal((6, 3), (Server.Paths.Count(path => path == "/meta"), Server.Paths.Count(path => path == "/zip")));
        Assert.Equal(1, Returns);
        Assert.DoesNotContain(Token, Server.Paths);
        Assert.Contains($"metaData.Hash({Hash("original")}) and zipPath hash({Hash("tampered")}) are notmatched", TakeErrors());

        // Queues the two answers that one attempt uses up, first the metadata and then the
        // archive.
        void Archive(string body, string hash, int status = 200)
        {
            Server.Answer(JsonSerializer.Serialize(Manifest() with { ZipFilePath = $"{Server.Address}/zip", Hash = hash }));
            Server.Answer(body, status);
        }
    }

    /// <summary>
    /// In the first case the listed hash differs from the file's, so the check sets the file aside
    /// and the login goes on without it. In the second the hash matches, the garbage is read as a
    /// table, and the login ends with one error.
    /// </summary>
    [Theory]
    [InlineData("what was downloaded", true)]
    [InlineData("garbage", false)]
    public void AnUnreadableTableEndsTheLoginUnlessTheCheckHasSetItAside(string listedContent, bool goesOn)
    {
        var folder = Device.Folders.PersistentData;
        File.WriteAllText($"{folder}/DT_String.xml", "garbage");
        File.WriteAllText($"{folder}/meta.json", JsonSerializer.Serialize(Manifest(Entry("DT_String.xml", listedContent))));
        Launcher();
        // Answers the token request in the case that goes on, after which neither a return to the
        // title nor an error is expected.
        Server.Answer(Reply("""{"IsSanction":true}"""));

        LogIn();

        Assert.Equal(goesOn, Server.Paths.Contains(Token));
        Assert.Equal(goesOn ? (0, 0) : (1, 1), (Returns, TakeErrors().Length));
    }

    [Fact]
    public void ARejectedRefreshTokenIsRenewedOnlyOnce()
    {
        // A stored token makes the login try the auth first and ask for a new token only after a
        // refusal. The second refusal ends it and clears the stored token, so the next login does
        // not repeat the failure.
        SettingManager.RefreshToken = "old";
        Launcher();
        Server.Answer(Refusal("stale"));
        Server.Answer(Reply("""{"RefreshToken":"new"}"""));
        Server.Answer(Refusal("stale"));

        LogIn();

        Assert.Equal(["/launcher", Auth, Token, Auth], Server.Paths);
        Assert.Equal((1, "", false), (Returns, SettingManager.RefreshToken, SettingManager.AutoLogin));
    }

    [Fact]
    public void AFailureAfterTheAuthLogsOut()
    {
        Authorize();
        // This answers the quest request, which comes after the sign-in, so the login has a
        // session to close.
        Server.Answer(Refusal("no quests"));

        LogIn();

        Assert.Equal(["/quest/type/None", "/v2/authorize/logout"], Server.Paths.TakeLast(2));
        Assert.Equal((1, false), (Returns, SignedIn));
    }

    [Fact]
    public void APlayerInTheFirstTutorialFetchesOnlyTheQuests()
    {
        (SettingManager.SelecetecPlunderIndex, SettingManager.BattleSpeed) = (3, 2.4f);
        Authorize();

        LogIn();

        Assert.Equal("/quest/type/None", Server.Paths.Last());
        // The base class switched this off, so the login itself must have switched it on.
        Assert.True(SettingManager.AutoDeck);
        Assert.Equal((0, 1.2f), (SettingManager.SelecetecPlunderIndex, SettingManager.BattleSpeed));
        Assert.Equal(
            [Cinder, 420003, null, null, null],
            User.decks[DeckType.Plunder][0].GetDeckInst().Select(card => card?.DTData.Id));
        Assert.Equal((30, 1, 0), (User.Spin, User.CampaignWaveData.ID, Returns));
        // Wick is not among the cards dealt, yet the dictionary holds an entry for it, marked by
        // the placeholder count.
        Assert.Equal(NUserManager.PlaceholderCount, User.CardDictionary[Wick]!.PacketData.count);
    }

    /// <summary>
    /// 40,000 is too large for a signed 16-bit number and must neither be cut nor refilled. From 7,
    /// one charge of 5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(40_000, 40_000)]
    [InlineData(7, 12)]
    public void SpinsArriveInFullAndRefillFromTheLastCharge(long spins, long afterTheCharge)
    {
        // Parsing turns the UTC text into local time, hence the conversion back. The last charge
        // is set 2 seconds less than a full charge time ago, so the next is due 2 seconds from
        // now: not yet after 1.5 seconds, but after 2.5.
        var lastCharge = DateTime.Parse(Now).ToUniversalTime() - CDT_ConstantManager.SpinCharge.ConstSPIN_CHARGE_TIME;
        User.SetUser(new UserData
        {
            spin = spins,
            spinGentime = $"{lastCharge.AddSeconds(2):O}",
            nowtime = Now,
            campaignId = 1,
            campaignMoneyRewardtime = Now,
            dailyRoulettePlaytime = Now,
            nextAdViewTime = Now,
        });

        Pass(1.5);
        Assert.Equal(spins, User.Spin);
        Pass(1);
        Assert.Equal(afterTheCharge, User.Spin);
    }

    [Fact]
    public void DecksTakeTheirPlacesAndASelectionBeyondThemIsDropped()
    {
        SettingManager.SelecetecPlunderIndex = 2;

        // The deck goes to the place in typeIdx, not to its place in the list, and keeps the
        // server's idx. Places 0 and 1 then exist, so the selected 2 falls back to 0.
        User.SetDecks(new GetDeckRecv { decks = [new() { idx = 9, typeIdx = 1, dragonId5 = Cinder }] });

        Assert.Equal([0, 0, 0, 0, Cinder], User.decks[DeckType.Plunder][1].m_Deck);
        Assert.Equal((9, 0), (User.decks[DeckType.Plunder][1].idx, SettingManager.SelecetecPlunderIndex));
    }

    protected override void CleanUp()
    {
        ConfigManager.Config.serverURL = configuredUrl;
        EmptyDataFolder();
        base.CleanUp();
    }

    /// <summary>
    /// Only a null host is replaced by the test server's address, so an empty one can still be
    /// tested.
    /// </summary>
    private void Launcher(string purl = "", LauncherResult result = LauncherResult.OK, string? host = null) =>
        Server.Answer(Reply(JsonSerializer.Serialize(new { result, host = host ?? Server.Address, purl })));

    /// <summary>
    /// Queues the answers up to the first heartbeat. The stored token spares the token request, and
    /// the next answer a test queues goes to the quests.
    /// </summary>
    private void Authorize()
    {
        SettingManager.RefreshToken = "stored";
        Launcher();
        Server.Answer(Reply($$"""{"AccessToken":"short","ServerTime":"{{Now}}"}"""));

        // The first heartbeat.
        Server.Answer(Reply("{}"));
    }

    /// <summary>
    /// The small frames give the routine about 200 steps in which to take its answers, so a test
    /// can assert as soon as this returns.
    /// </summary>
    private void LogIn()
    {
        Session.StartRoutine(User.Packet_UserLogin());
        Pass(4, frame: 0.02);
    }
}
