namespace Wyrmspin.Playtest;

/// <summary>Every verb speaks in "name: value" lines, which people and scripts can both read.</summary>
internal static class Report
{
    public static void Line(string name, object value) =>
        Console.WriteLine(value is double number ? $"{name}: {number:0.####}" : $"{name}: {value}");
}
