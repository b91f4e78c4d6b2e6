using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// TODO: open the chest, confirm it and run the continuation.
public sealed class ChestOpenPanel : BasicUIPanel
{
    public bool autoContinue;

    public static ChestOpenPanel? Instance { get; private set; }

    public void Init(int chestId, List<ItemData> chest, Action? onDestroy) => Instance = this;

    public void Init(int chestId, List<List<ItemData>> choices, Action? onDestroy) => Instance = this;
}
