namespace Wyrmspin.Playtest.Checks;

public static class Faults
{
    /// <summary>
    /// The faults of one thing, each with its name in front. An exception is one more, and does not hide other things'.
    /// </summary>
    public static List<string> Of(string thing, Func<IEnumerable<string>> find)
    {
        List<string> faults = [];
        try
        {
            foreach (string fault in find())
                faults.Add($"{thing}: {fault}");
        }
        catch (Exception error)
        {
            faults.Add($"{thing}: {error}");
        }

        return faults;
    }
}
