using System.CommandLine;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Playtest;
using Wyrmspin.Playtest.Checks;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Playtest.Tour;

var check = new Command("check", "Loads all content through the game's own loaders and reports what is wrong with it.");
check.SetAction(_ => Verbs.Play(new Setup(), CheckVerb.Run));

var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
var only = new Option<string>("--only") { Description = "Leaves out the stops whose names lack this.", HelpName = "TEXT" };
var tour = Playing("tour", "Reaches every screen in a window, saves a PNG of each, and reports text that does not fit.", folder, only);
tour.SetAction(given => Verbs.Play(
    SetupOptions.Read(given, needsWindow: true), player => TourVerb.Run(player, given.GetRequiredValue(folder), given.GetValue(only) ?? "")));

var name = new Argument<string>("name").AcceptOnlyFromAmong([.. AllScenarios.List.Select(each => each.Name)]);
var scenario = Playing("scenario", "Plays one of the whole-game tests.");
scenario.Add(name);
scenario.SetAction(given => ScenarioVerb.Run(AllScenarios.Named(given.GetRequiredValue(name)), SetupOptions.Read(given)));

return CommandLines.Run(new RootCommand("Wyrmspin's scripted player.") { check, tour, scenario }, args);

static Command Playing(string verb, string description, params Option[] own)
{
    var command = new Command(verb, description);
    foreach (var option in own.Concat(SetupOptions.All))
        command.Add(option);
    return command;
}
