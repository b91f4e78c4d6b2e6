namespace Wyrmspin.Content.UI;

/// <summary>The parts of a dragon's card, for a screen to bind.</summary>
public sealed class CardCell : Component
{
    /// <summary>The ground behind the portrait, by grade; a grade that no card has holds none.</summary>
    [Authored] public List<Entity?> Backs { get; internal set; } = [];

    /// <summary>The frame over the portrait, by grade; a grade that no card has holds none.</summary>
    [Authored] public List<Entity?> Frames { get; internal set; } = [];

    [Authored] public Image Portrait { get; internal set; } = null!;
    [Authored] public Image Stars { get; internal set; } = null!;
    [Authored] public Image Attribute { get; internal set; } = null!;
    [Authored] public Image Job { get; internal set; } = null!;
    [Authored] public Label Level { get; internal set; } = null!;

    public void ShowGrade(int grade)
    {
        for (int i = 0; i < Frames.Count; i++)
        {
            Backs[i]?.SetActive(i == grade);
            Frames[i]?.SetActive(i == grade);
        }
    }
}
