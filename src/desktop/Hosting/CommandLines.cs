using System.CommandLine;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>What the game's command line and the playtest tool's have in common.</summary>
public static class CommandLines
{
    public static Option<DevicePlatform> Platform { get; } = Choice<DevicePlatform>("--platform", "The device to pass for.");

    /// <summary>An option that takes the name of one of an enumeration's members, in any case.</summary>
    public static Option<T> Choice<T>(string name, string description, T fallback = default, IEnumerable<T>? choices = null)
        where T : struct, Enum
    {
        var byName = (choices ?? Enum.GetValues<T>()).ToDictionary(choice => $"{choice}".ToLowerInvariant());
        return new Option<T>(name)
        {
            Description = description,
            HelpName = string.Join('|', byName.Keys),
            DefaultValueFactory = _ => fallback,
            CustomParser = given =>
            {
                if (!byName.TryGetValue(given.Tokens[0].Value.ToLowerInvariant(), out var choice))
                    given.AddError($"{name} takes one of {string.Join(", ", byName.Keys)}");
                return choice;
            },
        };
    }

    /// <summary>Runs the command, or says in one sentence what is wrong with the arguments.</summary>
    public static int Run(Command command, string[] arguments)
    {
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var first, ..]
            ? Exits.Tell($"{first.Message.TrimEnd('.')}; --help lists the options.", Exits.BadUsage)
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }
}
