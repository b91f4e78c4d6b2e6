using System.IO;
using System.Runtime.ExceptionServices;
using System.Threading.Tasks;
using System.Xml;
using System.Xml.Linq;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Tables;

/// <summary>Loads the design tables at boot and lays their downloaded copies over them at every login.</summary>
public sealed class CDataManagerNavigator
{
    // Strings come first, since they settle the language. The rest load together at boot, and are overlaid in this order,
    // rewards before the tables that link to their groups.
    private static readonly NavigatedTable[] LoadOrder =
    [
        Table(() => CDT_StringManager.Instance),
        Table(() => CDT_RewardDataManager.Instance),
        Table(() => CDT_ProductDataManager.Instance),
        Table(() => CDT_CardDataManager.Instance),
        Table(() => CDT_ChestManager.Instance),
        Table(() => CDT_ItemManager.Instance),
        Table(() => CDT_SubscribedManager.Instance),
        Table(() => CDT_SlotRTPManager.Instance),
        Table(() => CDT_DragonGachaManager.Instance),
        Table(() => CDT_SkillDataManager.Instance),
        Table(() => CDT_BuffTypeManager.Instance),
        Table(() => CDT_RateInfoManager.Instance),
        Table(() => CDT_RandomManager.Instance),
        Table(() => CDT_ArenaDataManager.Instance),
        Table(() => CDT_PathManager.Instance),
        Table(() => CDT_ConstantManager.Instance),
        Table(() => CDT_UserLevelManager.Instance),
        Table(() => CDT_AdPlacementsManager.Instance),
        Table(() => CDT_QuestDataManager.Instance),
        Table(() => CDT_DungeonDataManager.Instance),
        Table(() => CDT_RuneManager.Instance),
        Table(() => CDT_RuneAddOptionDataManager.Instance),
        Table(() => CDT_RuneDataManager.Instance),
        Table(() => CDT_CampaignManager.Instance),
        Table(() => CDT_SlotMachineManager.Instance),
        Table(() => CDT_EventDataManager.Instance),
        Table(() => CDT_ArenaRewardManager.Instance),
        Table(() => CDT_EventManager.Instance),
        Table(() => CDT_CardFactorManager.Instance),
        Table(() => CDT_DragonLevelManager.Instance),
        Table(() => CDT_RandomNickNameManager.Instance),
        Table(() => CDT_EventRoundManager.Instance),
        Table(() => CDT_BuffDataManager.Instance),
        Table(() => CDT_EventMissionPointManager.Instance),
        Table(() => CDT_ExplosionManager.Instance),
        Table(() => CDT_ProjectileManager.Instance),
        Table(() => CDT_NewVillageManager.Instance),
        Table(() => CDT_OnHitManager.Instance),
    ];

    private static CDataManagerNavigator? instance;

    private readonly OrderedDictionary<Type, BaseDTInfoManager> managers = [];

    private CDataManagerNavigator()
    {
        g_bIsLoadAssetBundle = Resources.Load<TextAsset>("xmlData/info") == null;
        if (g_bIsLoadAssetBundle)
            g_szRootPath = Device.Platform == DevicePlatform.Desktop ? "." : Device.Folders.PersistentData;
    }

    public static CDataManagerNavigator Instance => instance ??= new CDataManagerNavigator();

    /// <summary>The types of the navigated managers, in load order.</summary>
    public static IEnumerable<Type> ManagerTypes => LoadOrder.Select(table => table.Type);

    /// <summary>The folder of the built-in resources that holds the configured variant of the tables.</summary>
    public static string ResourceFolder => "xmlData" + ConfigManager.Config.xmlDataOption;

    public IReadOnlyDictionary<Type, BaseDTInfoManager> Navigator => managers;

    /// <summary>The folder under which file mode looks for tables.</summary>
    public string g_szRootPath { get; set; } = "";

    /// <summary>File mode: loose table files win over the built-in ones. On when the built-in set has no info record.</summary>
    public bool g_bIsLoadAssetBundle { get; set; }

    public string? g_LastModifiedUser { get; set; }

    public string? g_LastModifiedDate { get; set; }

    public int g_DataCount { get; set; }

    /// <summary>Reads and registers every navigated table, once.</summary>
    /// <exception cref="TableException">A table cannot be read. None is registered then.</exception>
    public void Load()
    {
        if (managers.Count > 0)
            return;

        // The font may have read the strings already; a second read of them would only be thrown away.
        if (!g_bIsLoadAssetBundle)
            TableFile.ReadAhead(LoadOrder
                .Where(table => table.Type != typeof(CDT_StringManager) || !CDT_StringManager.IsRead)
                .Select(table => $"{ResourceFolder}/{BaseDTInfoManager.FileNameOf(table.Type)}"));
        try
        {
            foreach (var manager in ReadAll())
                managers.Add(manager.GetType(), manager);
        }
        finally
        {
            TableFile.ForgetReadAhead();
        }
    }

    // The strings go first and alone, since the language that they settle and their texts are what later rows look up; no
    // other table reads another while it loads.
    private static BaseDTInfoManager[] ReadAll() => ReadFirstThenTogether([.. LoadOrder.Select(table => table.Instance)]);

    /// <summary>
    /// Runs the first read, then the rest on all cores: the tables one after another took some 150 ms of every start. The
    /// results keep the order of the reads. Of several failures the first in that order is thrown, as running them in turn
    /// would have met it.
    /// </summary>
    internal static T[] ReadFirstThenTogether<T>(IReadOnlyList<Func<T>> reads)
    {
        var results = new T[reads.Count];
        var failures = new ExceptionDispatchInfo?[reads.Count];
        if (reads.Count == 0)
            return results;

        results[0] = reads[0]();
        Parallel.For(1, reads.Count, index =>
        {
            try
            {
                results[index] = reads[index]();
            }
            catch (Exception failure)
            {
                failures[index] = ExceptionDispatchInfo.Capture(failure);
            }
        });

        Array.Find(failures, failure => failure is not null)?.Throw();
        return results;
    }

    /// <summary>Overlays the tables in load order.</summary>
    /// <returns>False when a downloaded copy is damaged: that is logged, and the tables after it stay as they were.</returns>
    public bool OverLaod()
    {
        TableFile.ReadDownloadsAhead(managers.Values.Select(manager =>
            (BaseDTInfoManager.DownloadPathOf(manager.FileName), manager.ReadFrom)));
        try
        {
            foreach (var manager in managers.Values)
            {
                try
                {
                    manager.OverLoad();
                }
                catch (Exception e)
                {
                    // Not only TableException: downloaded rows can also break a manager's own post-load step.
                    Log.Error($"The download of {manager.FileName} is unusable. {e.Message}");
                    return false;
                }
            }

            return true;
        }
        finally
        {
            TableFile.ForgetReadAhead();
        }
    }

    /// <summary>Reads who made the table set, when, and how large it is.</summary>
    public void LoadInfo()
    {
        if (InfoText() is not { Length: > 0 } text)
        {
            g_LastModifiedDate = "";
            g_DataCount = 0;
            return;
        }

        using var reader = XmlReader.Create(new StringReader(text), TableData.ReaderSettings);
        var info = XDocument.Load(reader).Element("Data")?.Element("Info");
        g_LastModifiedUser = (string?)info?.Attribute("LastModifiedUser");
        g_LastModifiedDate = (string?)info?.Attribute("LastModifiedDate") ?? "";
        g_DataCount = (int?)info?.Attribute("DataCount") ?? 0;
    }

    private static NavigatedTable Table<T>(Func<T> manager) where T : BaseDTInfoManager => new(typeof(T), manager);

    private string? InfoText()
    {
        if (!g_bIsLoadAssetBundle)
            return Resources.Load<TextAsset>($"{ResourceFolder}/info")?.Text;

        string[] paths = [$"{g_szRootPath}/Resources/xmlData/info.xml", $"{g_szRootPath}/Resources/xeData/info.xml"];
        return paths.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();
    }

    private sealed record NavigatedTable(Type Type, Func<BaseDTInfoManager> Instance);
}
