namespace Wyrmspin.Content.Art;

// Sprites that differ only in paint or in count are made here from one drawing.
public sealed partial class ArtBook
{
    private const string Common = "gui/common/";
    private const string Pieces = "gui/kit/";
    private const int IconSize = 64;
    private const int StarsPerRow = 5;

    private static readonly string[] Tones = ["green", "blue", "gold", "red", "plum", "gray"];

    private static readonly (int Grade, string Metal)[] Grades = [(2, "bronze"), (3, "silver"), (4, "gold"), (5, "platinum")];

    private static string Document(float width, float height, string body) =>
        $"""<svg xmlns="{Svg}" viewBox="0 0 {width} {height}">{body}</svg>""";

    /// <summary>An icon of "gui/common", scaled to a size about a centre.</summary>
    private static string Place(string icon, float x, float y, float size) =>
        $"""<use href="#{icon}" transform="translate({x - size / 2} {y - size / 2}) scale({size / IconSize})"/>""";

    // Every row is five stars wide, so that one image box shows them all at the same size.
    private static string StarRow(IReadOnlyList<string> stars)
    {
        const float size = 24, pitch = 19, width = size + pitch * (StarsPerRow - 1);
        float first = (width - pitch * (stars.Count - 1)) / 2;
        return Document(width, size, string.Concat(stars.Select((star, i) => Place(star, first + i * pitch, size / 2, size))));
    }

    private void AddFamilies()
    {
        foreach (string piece in (string[])["button", "button_lip", "ribbon", "bar_fill", "badge", "cell"])
            AddTones(Pieces + piece, Tones);
        AddTones(Common + "star", ["gold", "pink"]);
        AddTones(Common + "key", ["gold", "platinum"]);
        AddTones(Common + "shard", ["green", "blue", "violet"]);
        foreach (string part in (string[])["gui/slot/head", "gui/slot/lid"])
            AddTones(part, ["red", "blue", "bronze", "platinum", "obsidian", "violet"]);

        AddGrades();
        AddStarRows();
        AddEmblems();
        AddSynergies();
    }

    private void AddTones(string path, string[] tones)
    {
        foreach (string tone in tones)
            drawings[$"{path}_{tone}"] = Toned(path, tone);
        drawings.Remove(path);
    }

    /// <summary>The drawing with a real paint wherever it asks for "#tone", "#tone-deep" and so on.</summary>
    private Func<string> Toned(string path, string tone)
    {
        var read = drawings[path];
        return () => read().Replace("#tone", "#" + tone);
    }

    private void AddGrades()
    {
        foreach (var (grade, metal) in Grades)
        {
            drawings[$"{Pieces}card_{grade}"] = Toned(Pieces + "card", metal);
            drawings[$"{Pieces}card_back_{grade}"] = Toned(Pieces + "card_back", metal);
            drawings[$"canvas/item/grade_token{grade}"] = Toned(Common + "token", metal);
        }

        drawings.Remove(Pieces + "card");
        drawings.Remove(Pieces + "card_back");
        AddTones(Common + "token", [.. Grades.Select(grade => grade.Metal)]);
    }

    // A bare number up to 5 is a grade without stars; above it, it counts stars, which begin a second, pink row.
    private void AddStarRows()
    {
        for (int grade = 0; grade <= StarsPerRow; grade++)
        {
            for (int lit = 0; lit <= grade; lit++)
                AddStarRow(lit == 0 ? $"{grade}" : $"{grade}_{lit}", "star_gold", lit, "star_empty", grade);
        }

        for (int beyond = 1; beyond <= StarsPerRow; beyond++)
            AddStarRow($"{StarsPerRow + beyond}", "star_pink", beyond, "star_gold", StarsPerRow);
    }

    private void AddStarRow(string suffix, string lead, int leading, string rest, int count) =>
        drawings[$"{Common}img_gradeStar_{suffix}"] = () =>
            StarRow([.. Enumerable.Range(0, count).Select(i => i < leading ? lead : rest)]);
}
