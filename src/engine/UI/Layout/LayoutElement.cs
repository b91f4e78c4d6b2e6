namespace Wyrmspin.Engine.UI;

/// <summary>Tells the layout what room its entity wants, over what the entity's content would say.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>The parent's group leaves it where it is: a background, a badge.</summary>
    [Authored] public bool Ignored { get; set => Change(ref field, value); }

    [Authored] public float? MinWidth { get; set => Change(ref field, value); }
    [Authored] public float? MinHeight { get; set => Change(ref field, value); }
    [Authored] public float? PreferredWidth { get; set => Change(ref field, value); }
    [Authored] public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>Its weight when a group shares out spare width.</summary>
    [Authored] public float? FlexibleWidth { get; set => Change(ref field, value); }

    [Authored] public float? FlexibleHeight { get; set => Change(ref field, value); }

    internal bool Speaks(Axis axis) => Wishes(axis) is not (null, null, null);

    internal Extent? Override(Extent? content, Axis axis)
    {
        if (!Speaks(axis))
            return content;

        var (min, preferred, flexible) = Wishes(axis);
        var own = content ?? default;
        return new Extent(min ?? own.Min, MathF.Max(preferred ?? own.Preferred, min ?? 0), flexible ?? own.Flexible);
    }

    private (float? Min, float? Preferred, float? Flexible) Wishes(Axis axis) =>
        axis == Axis.Horizontal ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
}
