using System.Globalization;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Playtest.Playing;

/// <summary>
/// Where the scripted player's clock stood when its last run on a data folder ended. The save is of that moment, so a game
/// played on there starts its clock from it: on the real clock a save from the scripted player's days would lie years ahead.
/// </summary>
public static class SavedMoment
{
    private const string FileName = "playtest-clock.txt";

    public static void Write(InstallFolders folders, DateTimeOffset moment) =>
        File.WriteAllText(PathIn(folders), moment.ToString("O", CultureInfo.InvariantCulture));

    /// <returns>None for a folder that no scripted run has played in.</returns>
    public static DateTimeOffset? Read(InstallFolders folders) => File.Exists(PathIn(folders))
        ? DateTimeOffset.Parse(File.ReadAllText(PathIn(folders)), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        : null;

    private static string PathIn(InstallFolders folders) => Path.Combine(folders.Root, FileName);
}
