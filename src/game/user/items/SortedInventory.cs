using Wyrmspin.Shell;

namespace Wyrmspin.User;

/// <summary>Holdings by rising id. The indexer stores a default for a missing id; <c>TryGetValue</c> does not.</summary>
public sealed class SortedInventory<TKey, TValue>(
    InventoryType type, AutoAddSortedList<TKey, TValue>.GetDefault? getDefault = null)
    : AutoAddSortedList<TKey, TValue>(getDefault), Inventory
    where TKey : notnull
{
    public int InventorySize { get; set; }

    public int InventoryMaxSize { get; set; }

    public int ITypeVlaue { get => (int)ETypeValue; set => ETypeValue = (InventoryType)value; }

    public InventoryType ETypeValue { get; set; } = type;
}
