/*
 * Declares the command-line options that the verbs share, and turns them into a Setup and back.
 * Verb attaches them to a command, Read takes their values from the parsed line, and SameInstall
 * writes those that fix the install and device as arguments for a second process. SameInstall
 * leaves out maintenance, developer mode, watching and window size, and needs a setup whose data
 * folder is set.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest;

/// <summary>The options that make a <see cref="Setup"/>.</summary>
internal static class SetupOptions
{
    /// <summary>
    /// Must stay above the options: static fields are initialised from top to bottom, and
    /// DeviceLanguage reads Usual.Language at once. Seed and Start read theirs only when a default
    /// is asked for.
    /// </summary>
    private static readonly Setup Usual = new();

    private static readonly Option<string> Data = new("--data")
    {
        Description = "A data folder to play in and keep, in place of a new one.",
        HelpName = "DIR",
    };

    private static readonly Option<Language> DeviceLanguage = CommandLines.Choice(
        "--language", "The device's language.", Usual.Language, Tables.CDT_StringManager.Languages);

    private static readonly Option<ProjectRegionType> Region =
        CommandLines.Choice<ProjectRegionType>("--region", "The build's region.");

    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Seeds the game and the server.",
        DefaultValueFactory = _ => Usual.Seed,
    };

    private static readonly Option<DateTimeOffset> Start = new("--start")
    {
        Description = "The moment at which the clock starts.",
        DefaultValueFactory = _ => Usual.Start,
    };

    private static readonly Option<string> Maintenance = new("--maintenance")
    {
        Description = "Puts the server under maintenance, with this notice.",
        HelpName = "TEXT",
    };

    private static readonly Option<bool> Developer = new("--developer") { Description = "Allows developer requests." };

    private static readonly Option<bool> Watch = new("--watch") { Description = "Shows the run in a window, at the real pace." };

    private static readonly Option<(int, int)> Size = new("--size")
    {
        Description = "The window's size in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => (Screen.Width, Screen.Height),
        CustomParser = ParseSize,
    };

    /// <summary>A verb that takes these options after its own.</summary>
    public static Command Verb(string name, string description, params Option[] own)
    {
        var command = new Command(name, description);
        // The same option objects go into each verb, which is how Read finds their values
        // whichever verb was given.
        Option[] shared = [Data, CommandLines.Platform, DeviceLanguage, Region, Seed, Start, Maintenance, Developer, Watch, Size];
        foreach (var option in own.Concat(shared))
            command.Add(option);
        return command;
    }

    /// <summary>
    /// The window size is set only when the caller needs a window or --watch is given; otherwise it
    /// is null, even if --size was typed.
    /// </summary>
    public static Setup Read(ParseResult given, bool needsWindow = false) => new()
    {
        DataFolder = given.GetValue(Data),
        Platform = given.GetValue(CommandLines.Platform),
        Language = given.GetValue(DeviceLanguage),
        Region = given.GetValue(Region),
        Seed = given.GetValue(Seed),
        Start = given.GetValue(Start),
        Server = new ServerSettings { Maintenance = given.GetValue(Maintenance), DeveloperMode = given.GetValue(Developer) },
        Watched = given.GetValue(Watch),
        WindowSize = needsWindow || given.GetValue(Watch) ? ReadSize(given) : null,
    };

    /// <summary>
    /// Gives the size whether or not the run is watched, unlike Read.
    /// </summary>
    public static (int Width, int Height) ReadSize(ParseResult given) => given.GetValue(Size);

    /// <summary>The arguments that make another process play on the same install and device.</summary>
    public static string[] SameInstall(Setup setup) =>
    [
        Data.Name, setup.DataFolder!, CommandLines.Platform.Name, $"{setup.Platform}", DeviceLanguage.Name, $"{setup.Language}",
        Region.Name, $"{setup.Region}", Seed.Name, $"{setup.Seed}",
        Start.Name, setup.Start.ToString("O", CultureInfo.InvariantCulture),
    ];

    private static (int, int) ParseSize(ArgumentResult given)
    {
        // Takes exactly two whole numbers around a lower-case x: 720x1280 gives (720, 1280), while
        // 720X1280, 720x1280x2 and 100x1280 all end in the error below.
        if (given.Tokens[0].Value.Split('x') is [var left, var right]
            && int.TryParse(left, out int width) && int.TryParse(right, out int height) && width >= 180 && height >= 320)
        {
            return (width, height);
        }

        given.AddError("--size takes a size of 180x320 or more");
        // Only fills the return; the error added above is what makes the parse fail.
        return default;
    }
}
