/*
 * Compiles a content folder into an output folder and prints each fault to standard error. The
 * exit code is 0 without faults, 1 with any, and 2 unless exactly two arguments are given.
 */
namespace Wyrmspin.TableBuild;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var contentFolder, var outputFolder])
        {
            Console.Error.WriteLine("Turns the TSV tables and strings into XML. Arguments: CONTENT_FOLDER OUTPUT_FOLDER");
            return 2;
        }

        var faults = TableCompiler.Compile(contentFolder, outputFolder);

        // MSBuild and editors recognise this form and link to the line.
        foreach (var fault in faults)
            Console.Error.WriteLine($"{Path.Combine(contentFolder, fault.File)}({fault.Line}): error TSV001: {fault.Message}");

        return faults.Count == 0 ? 0 : 1;
    }
}
