using Wyrmspin.Net;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.User;

/// <summary>One rune of a card: its server record joined to the rows of its level and its options.</summary>
public sealed class RuneInstance
{
    public const int OptionSlotCount = 3;

    /// <summary>Unset until the first <see cref="Init"/> that is given a record.</summary>
    public PacketDatas.RuneData PacketData { get; private set; } = null!;

    /// <summary>Null when the table lacks the record's type and level.</summary>
    public DT_Rune_Info? DTData { get; private set; }

    /// <summary>The option of each slot; null for an empty one.</summary>
    public List<DT_RuneAddOptionData_Info?> options { get; } = [];

    public void Init(PacketDatas.RuneData? packetData, DT_Rune_Info? dtData = null)
    {
        if (packetData == null)
        {
            Log.Error("RuneInstance::Init netRune is null");
            return;
        }

        PacketData = packetData;
        DTData = dtData ?? CDT_RuneManager.Instance.GetInfo(packetData.Type, packetData.Level);
        if (DTData == null)
            Log.Error($"RuneInstance::Init {packetData.Type} lv: {packetData.Level} not exist.");

        options.Clear();
        for (var slot = 0; slot < OptionSlotCount; slot++)
        {
            var id = packetData.Options?.ElementAtOrDefault(slot) ?? 0;
            options.Add(id == 0 ? null : CDT_RuneAddOptionDataManager.Instance.GetInfo(id));
        }
    }
}
