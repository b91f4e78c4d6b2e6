/*
 * Each refresh sets the slider at once to its element's value; DataUISliderCounter overrides SetUI
 * to count there.
 */
namespace Wyrmspin.UI;

public class DataUISlider : BaseDataUIBehaviour<Slider, float>
{
    protected override GetValueEvent<float>? AskForGetter() => DataUI.GetSliderValue(EnumValue);

    protected override void SetUI(float value) => UIComponent.Value = value;
}
