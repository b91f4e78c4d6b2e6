using System.Text;
using System.Text.RegularExpressions;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>
/// Every text exists in every language, with the same placeholders, and none beyond its arguments. A count may take the forms
/// of its language: "{0:# time|# times}" agrees with "{0}".
/// </summary>
internal static partial class StringRules
{
    private const string DateSentence = "Fomat_Time_D_H_M";

    // The ids that the code names, by the number of arguments that it formats them with.
    private static readonly int[][] FixedIdsByArgumentCount =
    [
        [
            410, 423, 502, 506, 537, 1066, 1071, 1081, 1082, 1083, 1086, 1402, 1403, 1860, 1861, 1965, 2022, 2641, 2642, 2930,
            4036, 4037, 4040, 4042, 4060, 4061, 4062, 4063, 4064, 4065, 4066, 4068, 4069, 4070, 4071, 4072, 4073, 4089, 4090,
            4099, 4100, 4103, 4234, 4236, 4260, 4262, 4333, 4334, 4519, 4523, 4528, 4548, 4549, 4738, 4745, 4747, 4748, 4749,
            4750, 4751, 4752, 4753, 4754, 4772, 4778, 4782, 4827, 4828, 4829, 4913, 4914, 4915, 4916, 5026, 5027, 5028, 5029,
            20062, 34537,
        ],
        [411, 1949, 4067, 4261, 4495, 4517, 4518, 4746, 4755, 4912, 34533],
        [409, 1842, 4736],
    ];

    public static void Apply(TableAudit audit)
    {
        var strings = audit.Rows<DT_String_Info>()
            .Together(rows => rows.Any(row => row.Sentence == DateSentence), $"no row has the key {DateSentence}");

        var descriptions = audit.Rows<DT_SkillData_Info>().All.Select(skill => skill.SkillDescId)
            .Concat(audit.Rows<DT_BuffData_Info>().All.Select(buff => buff.DescStringId))
            .ToHashSet();

        foreach (var row in strings.All)
        {
            foreach (var language in CDT_StringManager.Languages)
            {
                if (FaultOf(row.TextIn(language), row.English, descriptions.Contains(row.Id)) is { } fault)
                    audit.Report(row, $"{language}", fault);
            }
        }

        foreach (var (count, ids) in FixedIdsByArgumentCount.Index())
            strings.Have(ids).Where(row => ids.Contains(row.Id)).TakeAtMost(count);

        strings.Where(row => row.Sentence == DateSentence).TakeAtMost(4);
    }

    /// <summary>The ids of the texts that can be formatted with so many arguments.</summary>
    public static IdSet Texts(this TableAudit audit, int arguments) =>
        audit.Rows<DT_String_Info>()
            .Where(row => ArgumentsOf(row.English) <= arguments)
            .Ids(arguments == 0 ? "string without placeholders" : $"string with placeholders up to {{{arguments - 1}}}");

    private static void TakeAtMost(this RowRules<DT_String_Info> strings, int count) =>
        strings.Must(row => !(ArgumentsOf(row.English) > count), $"the game formats this text with {count} argument(s)");

    private static string? FaultOf(string text, string english, bool isDescription)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "the text is missing";

        // Descriptions have named placeholders and a splitter of their own.
        if (isDescription && text.Contains("//"))
            return "a description drops any piece that holds \"//\"";

        if (!isDescription && ArgumentsOf(text) == null)
            return "a brace is neither a numbered placeholder nor doubled";

        var (own, expected) = (PlaceholdersOf(text), PlaceholdersOf(english));
        return own == expected ? null : $"the placeholders are [{own}], in English [{expected}]";
    }

    // A count's forms are its language's own, so of a count only the argument has to agree.
    private static string PlaceholdersOf(string text) => string.Join(' ', Placeholder().Matches(text)
        .Select(match => match.Value.Contains('|') ? match.Value[..match.Value.IndexOf(':')] + "}" : match.Value)
        .Except(["{{"]).Order());

    /// <summary>Null for a text that is no format.</summary>
    private static int? ArgumentsOf(string text)
    {
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"\{\{|\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
