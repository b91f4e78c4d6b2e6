using System.CommandLine;
using Wyrmspin.Desktop;
using Wyrmspin.Desktop.Hosting;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest;

/// <summary>
/// Opens the game in its window on a data folder that the scripted player has played in, for someone to play on there at
/// the save's own time: the clock goes on at the real pace from where the last scripted run left it. So a save of pace,
/// whose days are those of its reproducible start, is played on as it stands. Where it stops is kept as a scripted run's
/// end is, so that a save played twice is played on, not from the same moment again.
/// </summary>
public static class PlayVerb
{
    public static Command Command()
    {
        var data = new Option<string>("--data")
        {
            Description = "The data folder to play in.",
            HelpName = "DIR",
            Required = true,
        };
        var start = new Option<DateTimeOffset?>("--start")
        {
            Description = "The moment from which the clock goes on; by default, where the last run there stopped it.",
            HelpName = "TIME",
        };
        var play = new Command("play", "Opens the game in its window on a data folder, at the time of its save, for you to play.")
        {
            data, start, CommandLines.Platform,
        };
        play.SetAction(given =>
        {
            string folder = given.GetRequiredValue(data);
            var clock = new ShiftedClock(StartOf(folder, given.GetValue(start)));
            int code = DesktopGame.Run(folder, serverAddress: null, given.GetValue(CommandLines.Platform), clock);

            // The save now holds what was played, so the next game there goes on from here: started again from the moment
            // before it, its clock would run back past the idle rewards, timers and battles of this one.
            SavedMoment.Write(new InstallFolders(folder), clock.GetUtcNow());
            return code;
        });
        return play;
    }

    /// <summary>The moment at which the game's clock starts: the one given, else the save's, else now.</summary>
    public static DateTimeOffset StartOf(string folder, DateTimeOffset? given = null) =>
        given ?? SavedMoment.Read(new InstallFolders(folder)) ?? DateTimeOffset.UtcNow;
}
