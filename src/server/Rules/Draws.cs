namespace Wyrmspin.Server.Rules;

internal static class Draws
{
    /// <summary>One of <paramref name="choices"/>, each as likely as its weight says. Some weight must be above 0.</summary>
    public static T Weighted<T>(this Random random, IEnumerable<T> choices, Func<T, double> weightOf)
    {
        var possible = choices.Where(choice => weightOf(choice) > 0).ToList();
        if (possible.Count == 0)
            throw new InvalidDataException($"There is no {typeof(T).Name} with a weight above 0 to draw.");

        var roll = random.NextDouble() * possible.Sum(weightOf);
        foreach (var choice in possible)
        {
            roll -= weightOf(choice);
            if (roll < 0)
                return choice;
        }

        // Rounding can leave a sliver beyond the last weight.
        return possible[^1];
    }

    public static T OneOf<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
