/*
 * Starts the server as an operating system process, so that it can be killed, signalled and given
 * a bad command line. Tables are written to the folder before a process starts, because only the
 * inherited StartAsync does that by itself. The process listens on a free port and tells the
 * address on its output, from where the client picks it up. After a kill, a second server, in or
 * out of the test process, opens the same data folder and shows what was saved. The last two tests
 * need no process and check refused starts and table parsing directly.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>The server as a process of its own.</summary>
public sealed class StandaloneTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task What_was_answered_ok_survives_a_kill_and_nothing_is_half_done()
    {
        // Each gift pays one coin, so the coins gained count the claims carried out.
        var gifts = Enumerable.Range(0, 300).Select(_ => Tables.Gift((Coin, 1))).ToList();
        Tables.WriteTo(TableFolder);
        using var process = new ServerProcess("--urls", "http://127.0.0.1:0", "--data", DataFolder, "--tables", TableFolder);
        var address = await AddressAsync(process);
        // The address is looked up through the variable, so the same client later talks to the
        // second server.
        var client = new TestClient(() => address);
        await client.SignInAsync(GuestKey);
        await client.FinishTutorialAsync();

        // Several claimers at once, so that the kill falls in the middle of a request.
        var answered = 0;
        // WhenAll waits for the four claimers, and each of them runs into the dead server, since
        // 300 gifts are far more than the 40 that lead to the kill.
        await Assert.ThrowsAsync<HttpRequestException>(() => Task.WhenAll(gifts.Chunk(75).Select(async share =>
        {
            foreach (var gift in share)
            {
                Assert.Equal("ok", (await client.ClaimAsync(gift)).Outcome);
                if (Interlocked.Increment(ref answered) == 40)
                    process.Dispose();
            }
        })));

        await StartAsync();
        address = Server.Address;
        var paid = (await client.UserAsync()).Number("money") - 1000;
        // A claim may have been saved without its answer getting out, at most one for each of the
        // four claimers; a claim answered ok must have been saved.
        Assert.InRange(paid, answered, answered + 4);
        var finished = await client.ListAsync("quest/type/Tutorial_sub", "quests", "isFinish");
        // The coin and the finished mark are saved together, so their counts agree even for a
        // claim cut off by the kill.
        Assert.Equal(paid, finished.Count(flag => flag == "True"));
    }

    // More keys than the newest that are kept whatever their age: those of the day must all still be known.
    [Fact]
    public async Task Keyed_spins_sent_again_after_a_kill_are_answered_as_before_and_charge_nothing()
    {
        // Adds 500 spins to a new player's 30, since each new key costs a spin.
        var spins = Tables.Gift((Spin, 500));
        Tables.WriteTo(TableFolder);
        string[] arguments = ["--urls", "http://127.0.0.1:0", "--data", DataFolder, "--tables", TableFolder];
        var address = "";
        var client = new TestClient(() => address);
        var keys = Enumerable.Range(0, 2 * Store.KeptAnswers).Select(_ => Guid.NewGuid().ToString()).ToList();
        List<string> answered = [];
        using (var process = new ServerProcess(arguments))
        {
            address = await AddressAsync(process);
            await client.SignInAsync(GuestKey);
            await client.FinishTutorialAsync();
            await client.ClaimAsync(spins);
            foreach (var key in keys)
                answered.Add(Shown(await client.PostAsync("roulette/play", new { betSpin = 1 }, key)));
        }

        using var again = new ServerProcess(arguments);
        address = await AddressAsync(again);
        // Taken after the second start, so the comparison covers the replays alone.
        var stored = DumpDatabase();
        List<string> replayed = [];
        foreach (var key in keys)
            replayed.Add(Shown(await client.PostAsync("roulette/play", new { betSpin = 1 }, key)));

        Assert.Equal(answered, replayed);
        Assert.Equal(stored, DumpDatabase());
        // Guards against a run in which the plays are refused and the two lists agree for that
        // reason.
        Assert.StartsWith("ok", answered[0], StringComparison.Ordinal);
    }

    // A clock set back and forward again paid the day's gift, the wheels, the free video and days of idle coins again, both
    // while the server ran and at its next start.
    [Fact]
    public async Task A_clock_set_back_and_forward_again_while_it_runs_or_before_it_starts_pays_nothing_again()
    {
        var later = new DateTimeOffset(2030, 1, 5, 12, 0, 0, TimeSpan.Zero);
        var earlier = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
        var settings = Path.Combine(TableFolder, "..", "settings.json");
        Tables.WriteTo(TableFolder);
        // Runs from before the clock is first set, so its elapsed time is at least what the server
        // has lived through since.
        var played = Stopwatch.StartNew();
        SetClock(later);
        var process = Start();
        var client = new TestClient(() => process.Address);
        try
        {
            await process.StartedAsync().WaitAsync(Patience);
            await client.SignInAsync(GuestKey);
            await client.FinishTutorialAsync();
            Assert.StartsWith("ok,ok:ok:", await ClockTests.TakeAllAsync(client));
            var money = (await client.UserAsync()).Number("money");

            var taken = new List<string>();
            foreach (var moment in new[] { earlier, later, earlier, later })
            {
                SetClock(moment);
                await process.ReadSettingsAgainAsync().WaitAsync(Patience);
                taken.Add(await ClockTests.TakeAllAsync(client));
            }

            process.Dispose();
            SetClock(earlier);
            process = Start();
            await process.StartedAsync().WaitAsync(Patience);
            taken.Add(await ClockTests.TakeAllAsync(client));
            var user = await client.UserAsync();

            // What taking everything answers when nothing is due; the idle coins follow as a
            // number.
            const string Resting = "roulette_time,roulette_time:daily_purchase_limit_over:";
            Assert.All(taken, outcome => Assert.StartsWith(Resting, outcome));
            var idle = taken.Sum(outcome => long.Parse(outcome[Resting.Length..], CultureInfo.InvariantCulture));
            // At most 12 coins for each 5 seconds begun since the start: after 23 seconds that is
            // 12 * (23 / 5 + 1) = 60.
            Assert.InRange(idle, 0, 12 * ((long)played.Elapsed.TotalSeconds / 5 + 1));
            Assert.Equal(money + idle, user.Number("money"));
            Assert.Equal("1:2", user.Fields("dailyAdCount", "dailyRouletteStep"));
            var now = DateTimeOffset.Parse(user.Text("nowtime"), CultureInfo.InvariantCulture);
            // The last start had the earlier clock, yet the time told does not fall behind the
            // latest one seen.
            Assert.InRange(now, later, later + played.Elapsed);
        }
        finally
        {
            process.Dispose();
        }

        // Stores the distance to the system clock, so the shifted clock runs on from the moment
        // given.
        void SetClock(DateTimeOffset moment) =>
            File.WriteAllText(settings, JsonSerializer.Serialize(new { clockShift = moment - DateTimeOffset.UtcNow }));

        ServerProcess Start() =>
            new("--urls", "http://127.0.0.1:0", "--data", DataFolder, "--tables", TableFolder, "--settings", settings);
    }

    [Theory]
    [InlineData("--urls", "http://0.0.0.0:5170", "127.0.0.1")]
    [InlineData("--urls", "TAKEN", "in use")]
    [InlineData("--tables", "no-such-folder", "no-such-folder")]
    [InlineData("--settings", "no-such-file.json", "no-such-file.json")]
    [InlineData("--colour", "red", "--help")]
    public async Task A_start_that_cannot_work_ends_with_one_plain_sentence(string option, string value, string expected)
    {
        await StartAsync();
        // Valid folders for the rest, so that only the option under test can be at fault; it
        // replaces its entry here or joins them.
        var arguments = new Dictionary<string, string> { ["--data"] = DataFolder, ["--tables"] = TableFolder };
        arguments[option] = value == "TAKEN" ? Server.Address : value;
        using var process = new ServerProcess([.. arguments.SelectMany(pair => new[] { pair.Key, pair.Value })]);

        var (exitCode, errors) = await process.RunToEndAsync().WaitAsync(Patience);

        Assert.Equal(1, exitCode);
        // Single also rules out a stack trace, which would add lines.
        Assert.Contains(expected, Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public async Task A_missing_constant_or_a_damaged_database_stops_the_start()
    {
        Directory.CreateDirectory(DataFolder);
        // Not a SQLite file. It stays in place for the second start, which names the constant
        // instead: the tables are checked before the database is opened.
        File.WriteAllText(Path.Combine(DataFolder, "wyrmspin.db"), new string('x', 5000));
        Assert.Contains("database", (await Assert.ThrowsAsync<ServerStartException>(StartAsync)).Message);

        Tables.Remove("Constant", 109);
        Assert.Contains("109", (await Assert.ThrowsAsync<ServerStartException>(StartAsync)).Message);
    }

    [Fact]
    public void Tables_parsed_ahead_give_the_same_rows_and_a_damaged_one_is_still_named()
    {
        Tables.WriteTo(TableFolder);
        // Cut off inside a row, so it cannot be parsed. Read must still succeed, as the fault is
        // to come up when the rows are asked for.
        File.WriteAllText(Path.Combine(TableFolder, "DT_Item.xml"), "<Table><Row>");
        var files = TableFiles.Read(TableFolder);
        var cards = files.Rows("CardData", cells => cells.Int("Id"));

        using (files.ParsedAhead())
        {
            Assert.Equal(cards, files.Rows("CardData", cells => cells.Int("Id")));
            Assert.Contains("Item", Assert.Throws<ServerStartException>(() => files.Rows("Item", cells => 0)).Message);
        }
    }

    /// <summary>Disposing it kills the process without warning, as "kill -9" does.</summary>
    private static async Task<string> AddressAsync(ServerProcess process) =>
        (await process.Output.ReadLineAsync().WaitAsync(Patience))!.Split(' ')[^1];

    private static string Shown(Reply reply) => $"{reply.Outcome} {reply.Unscrambled?.ToJsonString()}";

    private sealed class ServerProcess(params string[] arguments) : IDisposable
    {
        // A test run started under nohup hands the hang-up on as ignored, and a server that inherits that never reads its
        // settings again; "env" starts it with the signal as it is by default, and then becomes the server, so the id holds.
        private readonly Process process = Process.Start(
            new ProcessStartInfo("env", ["--default-signal=HUP", "dotnet", typeof(LocalServer).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;

        /// <summary>
        /// Lines are read once: AddressAsync and StartedAsync both take up the one with the
        /// address, so a process gets one or the other.
        /// </summary>
        public StreamReader Output => process.StandardOutput;

        public string Address { get; private set; } = "";

        /// <summary>Reads up to the line that tells where the server listens.</summary>
        public async Task StartedAsync() => Address = (await ReadUpToAsync("Listening on "))["Listening on ".Length..];

        /// <summary>Has the server read its settings again, as an operator does, and waits until it has.</summary>
        public async Task ReadSettingsAgainAsync()
        {
            // Hang-ups that are pending together are delivered as one, and a loaded machine once left one unanswered for a
            // minute; reading the settings again twice does no harm, so the hang-up goes again until the server answers.
            var answered = ReadUpToAsync("Settings read again");
            do
            {
                using var hangUp = Process.Start("kill", ["-HUP", $"{process.Id}"])!;
                await hangUp.WaitForExitAsync();
            }
            while (await Task.WhenAny(answered, Task.Delay(TimeSpan.FromSeconds(5))) != answered);

            // WhenAny does not throw, so this brings out the failure of a server that ended
            // instead of answering.
            await answered;
        }

        public async Task<(int ExitCode, string Errors)> RunToEndAsync()
        {
            // Read first, because a process that fills the error pipe would wait for a reader and
            // not exit.
            var errors = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return (process.ExitCode, errors);
        }

        public void Dispose()
        {
            process.Kill();
            // Waits so that the port and the database files are free for the next server.
            process.WaitForExit();
        }

        private async Task<string> ReadUpToAsync(string start)
        {
            // Null means the output was closed, so the server has ended and its error output tells
            // why.
            while (await Output.ReadLineAsync() is { } line)
            {
                if (line.StartsWith(start, StringComparison.Ordinal))
                    return line;
            }

            var errors = await process.StandardError.ReadToEndAsync();
            throw new InvalidOperationException($"The server ended before it wrote \"{start}\": {errors}");
        }
    }
}
