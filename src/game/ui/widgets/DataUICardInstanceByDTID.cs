using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.User;

namespace Wyrmspin.UI;

/// <summary>Shows, at level 1 and without stars, the dragon whose id is the number. At 0 it hides.</summary>
public sealed class DataUICardInstanceByDTID : LongWidget<CardInstanceDataUI>
{
    private readonly NCardInstance instance = new();
    private readonly PacketDatas.ItemData data = new();
    private bool first = true;

    protected override void SetUI(long value)
    {
        if (!first && value == data.id)
            return;

        (data.id, data.level, data.star) = ((int)value, 1, 0);
        Entity.SetActive(value != 0);
        UIComponent.Init(value != 0 && instance.Init(data) ? instance : null);
        UIComponent.Refresh();
        first = false;
    }
}
