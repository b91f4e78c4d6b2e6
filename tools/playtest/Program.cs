/*
 * Builds the command line of the scripted player: one command per verb, each with an action that
 * turns the parsed options into a setup and a run. The options are shared objects, added to a
 * command for parsing and then used as keys inside its action to read the values back, so an
 * option must be both added and read through the same variable. Most actions go through
 * Verbs.Play, which hands them a player, while scenario has its own runner. Nothing runs until the
 * last line parses the arguments against the root command.
 */
using System.CommandLine;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Playtest;
using Wyrmspin.Playtest.Battles;
using Wyrmspin.Playtest.Bench;
using Wyrmspin.Playtest.Checks;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;

// Takes no options, so it plays with a plain Setup where the other verbs here read theirs from the
// command line.
var check = new Command("check", "Loads all content through the game's own loaders and reports what is wrong with it.");
check.SetAction(_ => Verbs.Play(new Setup(), CheckVerb.Run));

// Being required, a missing folder is a parse error, which is why the action can use
// GetRequiredValue.
var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
var only = new Option<string>("--only") { Description = "Leaves out the stops whose names lack this.", HelpName = "TEXT" };
var tour = SetupOptions.Verb(
    "tour", "Saves a PNG of every screen, in a window, and reports text that does not fit.", folder, only);
// The pictures need a window, so the setup is told so whatever the options say. Without --only an
// empty text goes on in place of null.
tour.SetAction(given => Verbs.Play(
    SetupOptions.Read(given, needsWindow: true),
    player => TourVerb.Run(player, given.GetRequiredValue(folder), given.GetValue(only) ?? "")));

// The names come from the list itself, so a new scenario is accepted here without a change, and an
// unknown name is turned down while parsing, before AllScenarios.Named would throw on it. This
// builds the whole list at each start, whichever verb is asked for.
var name = new Argument<string>("name").AcceptOnlyFromAmong([.. AllScenarios.List.Select(each => each.Name)]);
var scenario = SetupOptions.Verb("scenario", "Plays one of the whole-game tests.");
scenario.Add(name);
scenario.SetAction(given => ScenarioVerb.Run(AllScenarios.Named(given.GetRequiredValue(name)), SetupOptions.Read(given)));

var count = new Option<int>("--count") { Description = "How many battles to fight.", DefaultValueFactory = _ => 100 };
var alone = new Option<bool>("--alone")
{
    Description = "In place of random decks, has every dragon at its best fight each world's last boss alone.",
};
var arena = new Option<bool>("--arena")
{
    Description = "In place of random decks, has the player's arena team fight each rival on offer --count times; use it with --data.",
};
var expedition = new Option<bool>("--expedition")
{
    Description = "In place of random decks, has the player's deck fight each rival of the expedition's run --count times; use it with --data.",
};
var bosses = new Option<string>("--boss")
{
    Description = "In place of random decks, has --deck fight these campaign stages' bosses --count times each, such as 51-60 or 48,56.",
};
// None is the default and stands for "not given"; only Coin and Stone are offered as choices.
var dungeon = CommandLines.Choice(
    "--dungeon",
    "In place of random decks, has --deck, or the dungeon's deck of --data, fight this dungeon's --floor --count times.",
    DungeonKind.None,
    [DungeonKind.Coin, DungeonKind.Stone]);
var floor = new Option<int>("--floor") { Description = "The floor for --dungeon, from 1.", DefaultValueFactory = _ => 1 };
var deck = new Option<string>("--deck")
{
    Description = "The deck for --boss or --dungeon, as pace prints one: id*stars/level, apart by spaces.",
};
var shares = new Option<string>("--share")
{
    Description = "For --boss or --dungeon: has the deck fight at these shares of the boss's or the floor's figure, such as 0.95,1,1.05, by raising or lowering its levels.",
};
var battles = SetupOptions.Verb(
    "battles", "Has random decks fight in every type of battle, watched and skipped.", count, alone, arena, expedition, bosses,
    dungeon, floor, deck, shares);
// One kind of fight runs for each call, and the first match in this chain wins: --alone, --boss,
// --arena, --expedition, --dungeon, then random decks. With both --arena and --boss 51-60, for
// example, only the bosses are fought.
battles.SetAction(given => Verbs.Play(SetupOptions.Read(given), player =>
{
    // The lone dragons take no count, so --count has no effect beside --alone.
    if (given.GetValue(alone))
        LoneDragons.Run(player);
    else if (given.GetValue(bosses) is { } stages)
        BossTrials.Run(
            player, BossTrials.Stages(stages), given.GetValue(deck) ?? "", given.GetValue(count), BossTrials.Shares(given.GetValue(shares)));
    else if (given.GetValue(arena))
        new BattlesVerb(player).RunArena(given.GetValue(count));
    else if (given.GetValue(expedition))
        new BattlesVerb(player).RunExpedition(given.GetValue(count));
    else if (given.GetValue(dungeon) is not DungeonKind.None and var kind)
        new BattlesVerb(player).RunDungeon(kind.Rows(), given.GetValue(floor), given.GetValue(deck), given.GetValue(count),
            BossTrials.Shares(given.GetValue(shares)));
    else
        new BattlesVerb(player).Run(given.GetValue(count));
}));

var inGameOnly = new Option<bool>("--in-game-only")
{
    Description = "Takes only the figures of the tour's stops, leaving out the server, start-up and the heap's growth.",
    Hidden = true,
};
var bench = SetupOptions.Verb(
    "bench", "Measures frames, allocations, memory, start-up and the server, in a window.", inGameOnly);
bench.SetAction(given => Verbs.Play(
    SetupOptions.Read(given, needsWindow: true), player => new BenchVerb(player).Run(given.GetValue(inGameOnly))));

// At least one control must be named; they are pressed in the order given.
var controls = new Argument<string[]>("controls") { Arity = ArgumentArity.OneOrMore };
var firstTutorial = new Option<bool>("--then-first-tutorial")
{
    Description = "Then plays the first tutorial to the free lobby, and prints each tap with the tutorial steps logged before it.",
};
var locate = SetupOptions.Verb(
    "locate", "Presses controls in turn and prints where each was, in pixels from the top left.", firstTutorial);
// The controls are a positional argument, so they are added apart from the options that
// SetupOptions.Verb takes.
locate.Add(controls);
locate.SetAction(given => Verbs.Play(
    SetupOptions.Read(given),
    player => LocateVerb.Run(
        player, given.GetRequiredValue(controls), SetupOptions.ReadSize(given), given.GetValue(firstTutorial))));

// A verb can be reached only if it is listed here, however fully it is set up above. Those with a
// Command method build their own options and action.
var tool = new RootCommand("Wyrmspin's scripted player.")
{
    check, tour, scenario, battles, SoakVerb.Command(), Wyrmspin.Playtest.Pace.PaceVerb.Command(), bench, locate,
    PlayVerb.Command(),
    StartUpBench.Command(), HeapBench.Command(),
};
// The returned number is the exit code of the process, by which a calling script can tell how the
// run went.
return CommandLines.Run(tool, args);
