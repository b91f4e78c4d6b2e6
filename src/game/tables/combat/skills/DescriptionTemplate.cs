using System.Globalization;
using System.Text;
using Wyrmspin.Battle;
using static Wyrmspin.Tables.Combat.DT_SkillData_Info;

namespace Wyrmspin.Tables.Combat;

/// <summary>
/// The description of one skill or buff row: a text with named placeholders such as {Damage}, cut into pieces once and again
/// whenever the text changes. <paramref name="findSource"/> is asked for each name with "//" before it.
/// </summary>
internal sealed class DescriptionTemplate(Func<string, GetSkillString?> findSource)
{
    private const string Marker = "//";

    private readonly List<(string Literal, GetSkillString? Source)> pieces = [];
    private DT_String_Info? row;
    private string? cutText;
    private bool isRendering;

    /// <summary>A source that reads its number at every request, so that an overlay shows at once.</summary>
    public static GetSkillString Number(Func<int> read) => _ => read().ToString(CultureInfo.InvariantCulture);

    /// <summary>The text with its placeholders filled. Empty without a string row, and where it is embedded in itself.</summary>
    public string Render(int stringId, NSkillInstance? instance)
    {
        row ??= CDT_StringManager.Instance.GetInfo(stringId);
        if (row == null || isRendering)
            return "";

        if (row.GetString() != cutText)
            Cut(row.GetString());

        isRendering = true;
        try
        {
            var text = new StringBuilder();
            foreach (var (literal, source) in pieces)
                text.Append(literal).Append(source?.Invoke(instance));

            return text.ToString();
        }
        finally
        {
            isRendering = false;
        }
    }

    private void Cut(string text)
    {
        pieces.Clear();
        var parts = new Queue<string>(text.Replace("{", "{" + Marker).Split('{', '}'));
        while (parts.TryPeek(out var part))
        {
            var literal = part.Contains(Marker) ? "" : parts.Dequeue();
            pieces.Add((literal, parts.TryDequeue(out var name) ? findSource(name) : null));
        }

        cutText = text;
    }
}
