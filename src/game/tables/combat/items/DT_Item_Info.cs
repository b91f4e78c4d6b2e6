using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Tables.Combat;

/// <summary>Something that a player can hold or be given, other than a card.</summary>
public sealed class DT_Item_Info : BaseDTInfo
{
    [Column(1)] public TypeItem ItemType { get; init; }

    /// <summary>The pieces that make a whole card.</summary>
    [Column(2)] public int ItemSummonMax { get; init; }

    [Column(3)] public List<int> SummonRandomId { get; init; } = [];
    [Column(4)] public int ItemName { get; init; }
    [Column(5)] public string ItemDesc { get; init; } = "";
    [Column(6)] public int FolderPathID { get; init; }
    [Column(7)] public string ItemIconSpriteName { get; init; } = "";
    [Column(8)] public int Grade { get; init; }
    [Column(9)] public NAttribute Attribute { get; init; }
    [Column(10)] public int Show { get; init; }

    /// <summary>The card that the item gives; 0 for none.</summary>
    [Column(11)] public int DragonInfo { get; init; }

    public DT_Path_Info? FolderPath => field ??= CDT_PathManager.Instance.GetInfo(FolderPathID);

    public DT_String_Info? NameString => field ??= CDT_StringManager.Instance.GetInfo(ItemName);

    /// <summary>The card of a piece that belongs to one fixed card; null for every other item.</summary>
    public DT_CardData_Info? PuzzleCardDT => this is { ItemType: TypeItem.SummonA, Grade: 0, Attribute: NAttribute.None }
        ? field ??= CDT_CardDataManager.Instance.GetInfo(SummonRandomId.FirstOrDefault())
        : null;

    /// <summary>A level 1 model of the card that the item gives, shared by all who show it.</summary>
    public NCardInstance? LinkedDragondInstance => DragonInfo == 0
        ? null
        : field ??= NCardInstance.Create(new PacketDatas.ItemData(DragonInfo, level: 1, star: 0, count: 0, runeId: 0));

    public Sprite? GetUISPrite()
    {
        if (ItemIconSpriteName.Length == 0)
        {
            Log.Error($"DT_Item_Info ({Id}) need ItemIconSpriteName");
            return null;
        }

        if (FolderPath?.PrefapPath is not { } folder)
            return null;

        // The common icons are always built in, wherever the other assets come from.
        var path = folder + ItemIconSpriteName;
        return folder.Contains("common")
            ? Resources.Load<Sprite>(path.ToLowerInvariant().Replace("bundle/canvas/", "gui/"))
            : Loader.LoadAsset<Sprite>(path);
    }
}

public sealed class CDT_ItemManager : TableManager<CDT_ItemManager, DT_Item_Info>
{
    private const int TokenIdOffset = 2000;

    /// <summary>The token of a card grade; 0 for a grade without one.</summary>
    public static ItemEnum GetTokenItemdEnumFromGrade(int grade) => HasToken(grade) ? (ItemEnum)(grade + TokenIdOffset) : 0;

    /// <summary>The card grade of a token; 0 for any other item.</summary>
    public static int GetGradeFromTokenItemdEnum(int id) => HasToken(id - TokenIdOffset) ? id - TokenIdOffset : 0;

    public static int GetGradeFromTokenItemdEnum(ItemEnum itemEnum) => GetGradeFromTokenItemdEnum((int)itemEnum);

    private static bool HasToken(int grade) => grade is >= 2 and <= 5;
}
