namespace Wyrmspin.UI;

/// <summary>0 hides the component's entity and any other number shows it. Only 1 leaves the widget itself enabled.</summary>
public sealed class DataUIObject : BaseDataUIBehaviour<Component, int>
{
    protected override GetValueEvent<int>? AskForGetter() => DataUI.GetObjectOnOffStateValue(EnumValue);

    protected override void SetUI(int value)
    {
        UIComponent.Entity.SetActive(value != 0);
        if (value != 0)
            Enabled = value == 1;
    }
}
