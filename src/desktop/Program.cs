/*
 * Declares the command line, then hands the parsed values to DesktopGame.Run through
 * CommandLines.Run, whose result is the process's exit code.
 */
using System.CommandLine;
using Wyrmspin.Desktop;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Engine.Net;

var data = new Option<string>("--data")
{
    Description = "The folder for the saved game, the settings and the logs.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Install.DefaultFolder,
};
var server = new Option<string>("--server")
{
    Description = "A server to play on in place of the built-in one.",
    HelpName = "URL",
};
server.Validators.Add(given =>
{
    // Without the option there is no token, so nothing is checked.
    if (given.Tokens is [var address] && !Transfer.IsWebAddress(address.Value))
        given.AddError("--server takes an http or https address");
});

var command = new RootCommand("Wyrmspin: spin the slot machine, grow a deck of five dragons, watch it fight.")
{
    data, server, CommandLines.Platform,
};
// Slashes that end the server's address are cut; null, for no server given, passes through.
command.SetAction(given =>
    DesktopGame.Run(given.GetRequiredValue(data), given.GetValue(server)?.TrimEnd('/'), given.GetValue(CommandLines.Platform)));
return CommandLines.Run(command, args);
