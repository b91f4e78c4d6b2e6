using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

/// <summary>An asset path, or a folder to which another table adds a name.</summary>
public sealed class DT_Path_Info : BaseDTInfo
{
    [Column(1)] public string PrefapPath { get; init; } = "";

    public T? LoadAssat<T>() where T : Component => Loader.LoadAsset<T>(PrefapPath);
}

public sealed class CDT_PathManager : TableManager<CDT_PathManager, DT_Path_Info>
{
    public const string CardInfoPanel = "bundle/canvas/prefab/CardInfoPanel.prefab";
    public const string EventRewardPanel = "bundle/canvas/prefab/EventRewardPanel.prefab";
    public const string PromoteResultPanel = "bundle/canvas/prefab/PromoteResultPanel.prefab";

    /// <summary>The built-in folder of the icons that tables name without a path row.</summary>
    public const string CommonIcons = "gui/common/";

    /// <summary>The path of the asset <paramref name="name"/>. No separator is added: a folder row ends in its own.</summary>
    public static string Join(PathId folder, string name) => Instance.Require((int)folder).PrefapPath + name;

    /// <summary>The sprite of that name among the common icons; null for an empty or unknown name.</summary>
    public static Sprite? LoadCommonIcon(string name) => name.Length == 0 ? null : Resources.Load<Sprite>(CommonIcons + name);
}
