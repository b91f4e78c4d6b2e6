namespace Wyrmspin.User;

public enum InventoryType
{
    Unknow = -1,
    Dragon = 0,
    Item = 1,
    Max = 2,
}

/// <summary>What a widget can ask of any inventory, whatever it holds.</summary>
public interface Inventory
{
    /// <summary>The capacity. It is only shown: nothing is turned away.</summary>
    int InventorySize { get; set; }

    /// <summary><see cref="ETypeValue"/> as a number.</summary>
    int ITypeVlaue { get; set; }

    InventoryType ETypeValue { get; set; }
}
