using System.Globalization;
using System.Text.RegularExpressions;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Shell;

public static partial class ExtensionMethods
{
    /// <summary>Sets the layer of everything below the object, but not its own.</summary>
    public static void SetChildLayer(this Entity t, int layer)
    {
        foreach (var entity in t.Tree(includeInactive: true).Skip(1))
            entity.Layer = layer;
    }

    public static bool HaveParam(this Animator animator, string parmaName) =>
        animator.Parameters.Any(parameter => parameter.Name == parmaName);

    /// <summary>
    /// The vertical position that brings an item of the content to the middle of the view; -1 when something is missing.
    /// </summary>
    public static float GetNomalValue(this ScrollView? scroll, Entity? target)
    {
        if (!scroll.Exists() || !target.Exists() || !scroll.Viewport.Exists() || !scroll.Content.Exists())
            return -1;

        float view = scroll.Viewport.Box.Size.Y;
        return (target.LocalPosition.Y - target.Box.Size.Y * 0.5f + view * 0.5f) / (scroll.Content.Box.Size.Y - view) + 1;
    }

    /// <summary>The option group of slot 0 to 2, else -1.</summary>
    public static int GetAddOptionSlot(this DT_Rune_Info? target, int slotIndex) => slotIndex switch
    {
        0 => target?.AddOptionSlot1,
        1 => target?.AddOptionSlot2,
        2 => target?.AddOptionSlot3,
        _ => null,
    } ?? -1;

    /// <summary>Reads a duration of the constant table, such as "1d12h": whole numbers, each followed by d, h, m or s.</summary>
    /// <exception cref="FormatException">There are more letters than numbers.</exception>
    public static TimeSpan TimeSpanParse(this string str)
    {
        char[] units = [.. str.Where(char.IsAsciiLetter)];
        var numbers = DigitRuns().Matches(str);
        if (units.Length > numbers.Count)
            throw new FormatException($"\"{str}\" is not a duration.");

        return TimeSpan.FromSeconds(units.Zip(numbers, (unit, number) => (double)Seconds(unit, ParseFloat(number.Value))).Sum());

        static float Seconds(char unit, float count) => unit switch
        {
            'd' => count * 60 * 60 * 24,
            'h' => count * 60 * 60,
            'm' => count * 60,
            's' => count,
            _ => 0,
        };
    }

    /// <summary>
    /// The number between <paramref name="start"/> and the first such symbol, whose index goes to <paramref name="last"/>.
    /// </summary>
    public static float GetSymbolTime(this string str, char symbole, int start, ref int last)
    {
        int index = str.IndexOf(symbole);
        if (index >= 0)
            last = index;
        return index > start ? ParseFloat(str[start..index]) : 0;
    }

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex("[0-9]+")]
    private static partial Regex DigitRuns();
}
