/*
 * Binds a campaign row to text widgets: each key yields a delegate that reads Data when called,
 * not when looked up, so a missing row gives an empty or null text.
 */
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: the other keys and values.
/// <summary>Shows a campaign stage.</summary>
public sealed class StageDataUI : BaseDataUI<StageDataUI, DT_Campaign_Info>
{
    public enum TextType
    {
        World = 1,
        WorldName = 2,
        Stage = 4,
    }

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.World => () => $"{Data?.World}",
        TextType.WorldName => () => Data?.WorldNameString,
        TextType.Stage => () => $"{Data?.Stage}",
        _ => null,
    };
}
