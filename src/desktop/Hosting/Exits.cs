using System.Diagnostics.CodeAnalysis;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>The ways in which the program ends badly: always with one sentence, and never with a stack trace.</summary>
public static class Exits
{
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Tell(string sentence, int code = Failed)
    {
        Console.Error.WriteLine(sentence);
        return code;
    }

    /// <summary>Ends the process at once, for places that no exception can leave.</summary>
    [DoesNotReturn]
    public static void Abort(string sentence) => Environment.Exit(Tell(sentence));

    /// <summary>Writes a crash into a file that later runs leave alone, and gives the sentence that names it.</summary>
    public static string ReportCrash(object error, string logFolder)
    {
        string file = Path.Combine(logFolder, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log");
        try
        {
            File.WriteAllText(file, $"Wyrmspin {Device.AppVersion} on {Device.SystemDescription}\n{error}\n");
            return $"Wyrmspin has crashed; the details are in {file}";
        }
        catch (Exception second) when (second is IOException or UnauthorizedAccessException)
        {
            return $"Wyrmspin has crashed ({(error as Exception)?.Message}) and could not write {file}";
        }
    }
}
