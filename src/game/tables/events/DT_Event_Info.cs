/*
 * Describes how an event is shown: each row carries asset names and ids, and loads the assets on
 * request. The reel symbol, point icon and match effect go through LoadNamed, which puts a folder
 * before the name, while the event icon uses the common icon loader.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

public enum NEventType
{
    SR = 0,
    R = 1,
    G = 2,
    SG = 3,
    S = 4,
    N = 5,
    B = 6,
}

public enum NEventCondition
{
    MatchResult = 0,
    WhenVillageChestResult = 1,
    WhenBet = 2,
    WhenUserGetXP = 3,
    WhenTimeChargeSpin = 4,
    WhenExpeditionChestResult = 5,
    WhenSynergyBuff = 6,
    WhenAttributeBuff = 7,
}

/// <summary>How an event that the server runs is shown.</summary>
public sealed class DT_Event_Info : BaseDTInfo
{
    [Column(1)] public NEventType EventType { get; init; }
    [Column(2)] public NEventCondition Condition { get; init; }
    [Column(3)] public int EventValue { get; init; }
    [Column(4)] public int MissionPointId { get; init; }
    [Column(5)] public int RoundPointId { get; init; }
    [Column(6)] public string EventSymbol { get; init; } = "";
    [Column(7)] public string SymbolIcon { get; init; } = "";
    [Column(8)] public string SymbolMatchFx { get; init; } = "";
    [Column(9)] public string EventIntroWindowPath { get; init; } = "";
    [Column(10)] public string EventIcon { get; init; } = "";
    [Column(11)] public string EventWindowPath { get; init; } = "";
    [Column(12)] public string EventResultTitleBG { get; init; } = "";

    /// <summary>
    /// Only a found row is kept; after a miss the next request looks again. Later reads write into
    /// the same row object, so the kept one shows overlaid points.
    /// </summary>
    public DT_EventMissionPoint_Info? EventPointData => field ??= CDT_EventMissionPointManager.Instance.GetInfo(MissionPointId);

    /// <summary>The template that the event puts on the reels.</summary>
    public Entity? GetRolletPrefab() => LoadNamed<Entity>(PathId.EventTemplates, EventSymbol);

    public Sprite? GetPointIconSprite() => LoadNamed<Sprite>(PathId.EventPointIcons, SymbolIcon);

    public Entity? GetMatchFx() => LoadNamed<Entity>(PathId.EventMatchEffects, SymbolMatchFx);

    public Sprite? GetIconSprite() => CDT_PathManager.LoadCommonIcon(EventIcon);

    /// <summary>
    /// An empty name returns null before any path is joined, so a row with SymbolIcon "" has no
    /// point icon and asks the loader for nothing.
    /// </summary>
    private static T? LoadNamed<T>(PathId folder, string name) where T : EngineObject =>
        name.Length == 0 ? null : Loader.LoadAsset<T>(CDT_PathManager.Join(folder, name));
}

public sealed class CDT_EventManager : TableManager<CDT_EventManager, DT_Event_Info>;
