/*
 * Runs the program as a child process with a temporary data folder and checks how it reports that
 * it cannot start. Each test first spoils one thing, such as an option, the folder or the display,
 * and RunAsync then starts the process and waits for its end. AssertTells holds the common rule
 * for failures: a failing exit code and a single line that names the cause.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Wyrmspin.Desktop.Hosting;

namespace Wyrmspin.Scenarios.Tests;

/// <summary>Starts the real program where it cannot run, and never on a display.</summary>
public sealed class BadSurroundingsTests : IDisposable
{
    /// <summary>
    /// An X server listens for display n on TCP port 6000 + n.
    /// </summary>
    private const int FirstDisplayPort = 6000;

    private readonly string data = Directory.CreateTempSubdirectory("wyrmspin-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The arguments are split at spaces, so no value here may contain one. The third case leaves
    /// out the value of its option.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--platform toaster", "desktop, android, ios")]
    [InlineData("--platform", "--platform")]
    [InlineData("--server file:///etc", "http or https")]
    public async Task AWrongOptionIsNamed(string arguments, string named) =>
        AssertTells(named, await RunAsync(arguments.Split(' ')));

    [Fact]
    public async Task HelpListsTheOptions()
    {
        var ended = await RunAsync(["--help"]);

        Assert.Equal((0, ""), (ended.ExitCode, ended.Errors));
        Assert.All(["--data", "--server", "--platform"], option => Assert.Contains(option, ended.Output));
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenIsNamed()
    {
        // Rights would not stop an administrator, but a file in the way stops everyone.
        File.WriteAllText(Path.Combine(data, "logs"), "");

        AssertTells($"cannot write to its data folder \"{data}\"", await RunAsync([]));
    }

    [Fact]
    public async Task ASecondInstanceLeavesTheFirstAlone()
    {
        // Holds the data folder from within the test process while the child tries to use it.
        using var first = new Install(data);

        AssertTells("already running", await RunAsync([]));
        // The second instance must not add a log or crash file to the folder of the first.
        Assert.Equal(["game.log"], Directory.GetFiles(first.Folders.Logs).Select(Path.GetFileName));
    }

    [LinuxFact]
    public async Task WithoutADisplayItSaysSo()
    {
        AssertTells("no display", await RunAsync([]));
        // Names a display on which no server is expected, while the run before it names none at
        // all.
        AssertTells("no display", await RunAsync([], display: ":59123"));
    }

    [LinuxFact]
    public async Task ADisplayThatNeverAnswersIsGivenUp()
    {
        // The system completes connections to a listening socket even though nobody accepts them,
        // so the program connects and then waits for an answer that does not come. Port 0 picks a
        // free port, and a port of 40000, for example, would be display 34000.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();

        AssertTells("no display", await RunAsync([], $"127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port - FirstDisplayPort}"));
    }

    [Fact]
    public async Task ACrashWritesALogAndNamesIt()
    {
        // Nothing expects a folder in the place of the settings' key.
        Directory.CreateDirectory(Path.Combine(data, "settings.key"));

        var ended = await RunAsync([]);

        // The printed line must contain the full path of the one crash log, so that a player can
        // find it.
        string log = Assert.Single(Directory.GetFiles(Path.Combine(data, "logs"), "crash-*"));
        AssertTells(log, ended);
        Assert.Contains("Exception", File.ReadAllText(log));
    }

    private static void AssertTells(string part, Ended ended)
    {
        Assert.True(ended.ExitCode is Exits.Failed or Exits.BadUsage, $"{ended}");
        // Both streams are joined before the count, so a stack trace or a second message on either
        // one fails the test.
        Assert.Contains(part, Assert.Single((ended.Output + ended.Errors).TrimEnd().Split('\n')));
    }

    private Task<Ended> RunAsync(string[] arguments, string? display = null)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [typeof(Install).Assembly.Location, "--data", data, .. arguments]);
        // Both variables are removed from the child's environment only, so a run on a developer's
        // desktop opens no window.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        return Ended.RunAsync(string.Join(' ', arguments), start);
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only Linux can be without a display.";
    }
}
