using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

internal static class ItemCopies
{
    /// <summary>Shows an amount of an item in a new copy of the template, beside it.</summary>
    public static void ShowCopy(this ItemInstanceDataUI template, long itemId, long count)
    {
        var cell = SceneGUIManager.Instantiate(template, template.Entity.Parent);
        cell.Entity.SetActive(true);
        cell.Init(new NItemInstance(new ItemData(itemId, count)));
        cell.Refresh();
    }
}
