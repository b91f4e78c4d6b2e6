namespace Wyrmspin.UI;

/// <summary>Gives a graphic the colour that the number picks. A number outside the list leaves the colour as it is.</summary>
public abstract class ColorWidget<TGraphic> : LongWidget<TGraphic> where TGraphic : Graphic
{
    [Authored] public List<Color> colors = [];

    protected override void SetUI(long value)
    {
        if (value >= 0 && value < colors.Count)
            UIComponent.Color = colors[(int)value];
    }
}

public sealed class DataUILongImageColor : ColorWidget<Image>;

public sealed class DataUILongTextColor : ColorWidget<Label>;

/// <summary>
/// Gives a graphic the paint that the number picks, such as gray; the normal one for a number outside the list.
/// </summary>
public sealed class DataUIMaterial : LongWidget<Graphic>
{
    [Authored] public List<Paint> materials = [];

    protected override void SetUI(long value) =>
        UIComponent.Paint = value >= 0 && value < materials.Count ? materials[(int)value] : Paint.Normal;
}
