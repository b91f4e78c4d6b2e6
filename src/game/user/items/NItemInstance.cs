using Wyrmspin.Net;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.User;

/// <summary>An item or currency: a server record joined to its table row. The record is shared, not copied.</summary>
public sealed class NItemInstance
{
    /// <summary>An empty model, for <see cref="Init"/> to bind.</summary>
    public NItemInstance()
    {
    }

    public NItemInstance(PacketDatas.ItemData? packetData) => Init(packetData);

    /// <summary>The table row; null without a record, and for an id that names no item.</summary>
    public DT_Item_Info? ItemData { get; private set; }

    public PacketDatas.ItemData? PacketData { get; private set; }

    /// <summary>The record's count.</summary>
    public long Count
    {
        get => Record.count;
        set => Record.count = value;
    }

    private PacketDatas.ItemData Record => PacketData ?? throw new InvalidOperationException("The item has no record yet.");

    public void Init(PacketDatas.ItemData? packetData)
    {
        PacketData = packetData;
        ItemData = packetData is { id: not 0 } ? CDT_ItemManager.Instance.GetInfo(packetData.id) : null;
    }
}
