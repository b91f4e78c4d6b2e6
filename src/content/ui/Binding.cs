using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Content.UI;

/// <summary>Makes a piece show one value of an element. Every call gives its piece back, so they chain with the placing.</summary>
public static class Binding
{
    extension(Label label)
    {
        /// <summary>The key's text. In a label of a string id it fills the placeholder {0}.</summary>
        public Label Showing(BaseUIElement element, Enum key)
        {
            if (label.Entity.Get<DTStringText>() is null)
                element.AddWidget<DataUIStringText>(label.Entity, key);
            else
                element.AddWidget<DataUIDTStringArg>(label.Entity, key);
            return label;
        }

        /// <summary>The key's text in a frame that needs no translation, such as "x{1}" or "({1})".</summary>
        public Label Showing(BaseUIElement element, Enum key, string frame)
        {
            label.Entity.Add(new DTStringText { m_fixStringFormat = frame });
            element.AddWidget<DataUIDTStringText_Fix>(label.Entity, key);
            return label;
        }

        /// <summary>The key's number, with its digits grouped.</summary>
        public Label ShowingNumber(BaseUIElement element, Enum key) => With<DataUILongText, Label>(label, element, key);

        /// <summary>The key's number with its digits grouped, as an amount added: "+15,000".</summary>
        public Label ShowingGain(BaseUIElement element, Enum key) => With<DataUILongGainText, Label>(label, element, key);

        /// <summary>The key's number, counting to each new value.</summary>
        public Label Counting(BaseUIElement element, Enum key) => With<DataUILongCounterUpText, Label>(label, element, key);
    }

    /// <summary>The key's picture. Without one it shows nothing, or with <paramref name="orItsOwn"/> what it shows now.</summary>
    public static Image Showing(this Image image, BaseUIElement element, Enum key, bool orItsOwn = false)
    {
        var widget = element.AddWidget<DataUIImage>(image.Entity, key);
        if (orItsOwn)
            (widget.WhenSprite, widget.DefaultSprite) = (DataUIImage.BehaviorType.DefaultSprite, image.Texture);
        return image;
    }

    public static Slider Showing(this Slider bar, BaseUIElement element, Enum key) => With<DataUISlider, Slider>(bar, element, key);

    /// <summary>Shows it only while the key's number is <paramref name="value"/>.</summary>
    public static T ShownWhen<T>(this T piece, BaseUIElement element, Enum key, int value = 1) where T : EngineObject =>
        Placing.Change(piece, entity => element.ShowOneOf(key, [.. new Entity?[value], entity]));

    /// <summary>Shows the entry at the key's number and hides the others.</summary>
    public static void ShowOneOf(this BaseUIElement element, Enum key, IEnumerable<Entity?> entries) =>
        element.ShowAsManyAs(key, entries).onlyneActive = true;

    /// <summary>Shows the first entries, as many as the key's number.</summary>
    public static DataUIIntObjectActivate ShowAsManyAs(this BaseUIElement element, Enum key, IEnumerable<Entity?> entries)
    {
        var widget = element.AddWidget<DataUIIntObjectActivate>(element.Entity, key);
        widget.ActivteObjectList = [.. entries];
        return widget;
    }

    private static TPiece With<TWidget, TPiece>(TPiece piece, BaseUIElement element, Enum key)
        where TWidget : BaseDataUIBehaviour, new()
        where TPiece : Component
    {
        element.AddWidget<TWidget>(piece.Entity, key);
        return piece;
    }
}
