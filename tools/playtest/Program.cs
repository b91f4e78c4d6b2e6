using System.CommandLine;
using Wyrmspin.Desktop.Graphics;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Playtest;
using Wyrmspin.Playtest.Bench;
using Wyrmspin.Playtest.Checks;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Playtest.Tour;

var check = new Command("check", "Loads all content through the game's own loaders and reports what is wrong with it.");
check.SetAction(_ => Verbs.Play(new Setup(), CheckVerb.Run));

var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
var only = new Option<string>("--only") { Description = "Leaves out the stops whose names lack this.", HelpName = "TEXT" };
var tour = Playing("tour", "Saves a PNG of every screen, in a window, and reports text that does not fit.", folder, only);
tour.SetAction(given => Verbs.Play(
    SetupOptions.Read(given, needsWindow: true),
    player => TourVerb.Run(player, given.GetRequiredValue(folder), given.GetValue(only) ?? "")));

var name = new Argument<string>("name").AcceptOnlyFromAmong([.. AllScenarios.List.Select(each => each.Name)]);
var scenario = Playing("scenario", "Plays one of the whole-game tests.");
scenario.Add(name);
scenario.SetAction(given => ScenarioVerb.Run(AllScenarios.Named(given.GetRequiredValue(name)), SetupOptions.Read(given)));

var bench = Playing("bench", "Measures frames, allocations, memory, start-up and the server, in a window.");
bench.SetAction(given => Verbs.Play(SetupOptions.Read(given, needsWindow: true), player => new BenchVerb(player).Run()));

var control = new Argument<string>("control");
var locate = Playing("locate", "Prints where a new install first shows a control, in pixels from the window's top left.");
locate.Add(control);
locate.SetAction(given => Verbs.Play(SetupOptions.Read(given), player =>
{
    player.Boot();
    var point = player.Reach(given.GetRequiredValue(control));
    var (width, height) = SetupOptions.ReadSize(given);
    var pixel = Viewport.Letterbox(width, height).ToPixel(point);
    Report.Line("pixel", $"{pixel.X:0} {height - pixel.Y:0}");
}));

var tool = new RootCommand("Wyrmspin's scripted player.") { check, tour, scenario, bench, locate, StartUpBench.Command() };
return CommandLines.Run(tool, args);

static Command Playing(string verb, string description, params Option[] own)
{
    var command = new Command(verb, description);
    foreach (var option in own.Concat(SetupOptions.All))
        command.Add(option);
    return command;
}
