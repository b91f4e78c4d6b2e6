/*
 * Runs the game server as a console process and turns its outcome into an exit code. Main parses
 * the command line and hands a valid one to RunAsync, which starts the LocalServer and then waits
 * for SIGINT or SIGTERM. Meanwhile SIGHUP reads the settings file again and swaps the result into
 * the running server. A ServerStartException, from a bad option as much as from the start itself,
 * becomes one line on standard error and exit code 1.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Wyrmspin.Server.Hosting;

namespace Wyrmspin.Server;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class Program
{
    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "Where to listen: http://127.0.0.1:PORT. Port 0 takes a free one.",
        DefaultValueFactory = _ => "http://127.0.0.1:5170",
    };

    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder of the database; created when missing.",
        Required = true,
    };

    private static readonly Option<string> Tables = new("--tables")
    {
        Description = "A folder of DT_*.xml files to use in place of the built tables.",
    };

    private static readonly Option<string> Settings = new("--settings")
    {
        Description = "A JSON file with any of developerMode, clockShift, maintenance, forcedUpdate, sanctions and "
            + "emergencyNotice. A hang-up signal (SIGHUP) reads it again.",
    };

    private static async Task<int> Main(string[] args)
    {
        var command = new RootCommand("The Wyrmspin game server.") { Urls, Data, Tables, Settings };
        command.SetAction((arguments, _) => RunAsync(arguments));
        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..] ? Fail($"{error.Message} See --help.") : await parsed.InvokeAsync();
    }

    private static async Task<int> RunAsync(ParseResult arguments)
    {
        try
        {
            await using var server = await LocalServer.StartAsync(ReadOptions(arguments));
            // Unregistered before the server is disposed, because using declarations unwind in
            // reverse order.
            using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal =>
            {
                // Without this the default action of the signal would end the process after the
                // handler.
                signal.Cancel = true;
                ReadSettingsAgain(server, arguments);
            });
            // Called before the address is printed: the stop handlers are registered in the part
            // that runs at once, so whoever waits for the "Listening" line may send a signal
            // straight away and still get an orderly stop.
            var stopped = UntilInterruptedAsync();
            Console.WriteLine($"Listening on {server.Address}");
            await stopped;
            return 0;
        }
        catch (ServerStartException error)
        {
            return Fail(error.Message);
        }
    }

    private static async Task UntilInterruptedAsync()
    {
        // The continuation, which goes on to dispose the server, must not run inside the signal
        // handler that completes this task.
        var interrupted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await interrupted.Task;

        void Stop(PosixSignalContext signal)
        {
            // Keeps the process alive after the signal, so that RunAsync can dispose the server
            // and return 0.
            signal.Cancel = true;
            // A second signal finds the task already completed, where SetResult would throw.
            interrupted.TrySetResult();
        }
    }

    private static ServerOptions ReadOptions(ParseResult arguments) => new()
    {
        Port = PortOf(arguments.GetRequiredValue(Urls)),
        DataFolder = arguments.GetRequiredValue(Data),
        TableFolder = arguments.GetValue(Tables),
        Settings = ReadSettings(arguments),
        Log = Console.WriteLine,
    };

    private static ServerSettings ReadSettings(ParseResult arguments) =>
        arguments.GetValue(Settings) is { } path ? JsonFile.Read<ServerSettings>(path) : new ServerSettings();

    /// <summary>Takes up the edited settings from the next request on; a file that cannot be read changes nothing.</summary>
    private static void ReadSettingsAgain(LocalServer server, ParseResult arguments)
    {
        try
        {
            // The file is read in full before the setter runs, so an exception leaves the old
            // settings in place. Port and folders are not taken up again.
            server.Settings = ReadSettings(arguments);
            Console.WriteLine("Settings read again");
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine($"{error.Message} The settings stay as they were.");
        }
    }

    private static int PortOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address is { Scheme: "http", Host: "127.0.0.1" or "localhost", PathAndQuery: "/" }
            ? address.Port
            : throw new ServerStartException($"The server listens on http://127.0.0.1:PORT only, not on \"{url}\".");

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
