namespace Wyrmspin.UI;

/// <summary>Shows the entries below the number, as stars are shown; or only the entry of that number.</summary>
public sealed class DataUIIntObjectActivate : BaseDataUIBehaviour<long>
{
    /// <summary>An entry may be none, for a number that shows nothing.</summary>
    [Authored] public List<Entity?> ActivteObjectList = [];

    [Authored] public bool onlyneActive;

    protected override GetValueEvent<long>? AskForGetter() => DataUI.GetObjectActivateLong(EnumValue);

    protected override void SetUI(long value)
    {
        for (int i = 0; i < ActivteObjectList.Count; i++)
            ActivteObjectList[i]?.SetActive(onlyneActive ? i == value : i < value);
    }
}
