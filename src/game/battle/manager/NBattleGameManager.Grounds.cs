/*
 * Puts up the scenery that battles are fought on, one copy under a parent for each kind of ground.
 * Campaign and expedition grounds go through Replace, which destroys the copy held in the field
 * before storing the new one. PutUpFixedGrounds supplies a first expedition ground, which
 * TypeRaidBegin later swaps for that of the current stage.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Battle;

public partial class NBattleGameManager
{
    public const string ExpeditionGroundPath = "shape/village/ExpWorld_01";
    public const string BossGroundPath = "shape/village/PvpStage";

    private const int StagesPerExpeditionGround = 3;

    private static List<DT_Path_Info>? expeditionBattleGroundPath;

    /// <summary>The tutorial hides all that lies below these two.</summary>
    [Authored] public Entity SkyBoxObjectParent = null!, StageParent = null!;

    [Authored] public Entity battleGroundPanrent = null!;
    [Authored] public Entity expeditionBattleGroundParent = null!;

    /// <summary>Holds the ground of the boss battles.</summary>
    [Authored] public Entity pvpBattleGroundParent = null!;

    public Entity? battleGround;
    public Entity? expeditionBattleGround;

    /// <summary>Puts up the ground of the current campaign stage.</summary>
    public void ChangeBattleGround() =>
        Replace(ref battleGround, User.CampaignWaveData.DTData.GetBattleGroundPrefab()!, battleGroundPanrent, "BattleStage_01");

    /// <summary>Puts up the ground of the current expedition stage.</summary>
    public void TypeRaidBegin()
    {
        // The ids are resolved to paths on the first expedition only; the static list then serves
        // later ones.
        expeditionBattleGroundPath ??= CDT_ConstantManager.Get(ConstantType.EXPEDITION_ARENA_PREFAB).IntValues
            .ConvertAll(id => CDT_PathManager.Instance.Require(id));
        // Whole division gives three stages in a row the same ground: raidStage 0 to 2 takes entry
        // 0, and 7 takes entry 2. The list must reach that far, or the index throws.
        PutUpExpeditionGround(expeditionBattleGroundPath[Expedition.info.raidStage / StagesPerExpeditionGround].PrefapPath);
    }

    private static void Replace(ref Entity? ground, Entity template, Entity parent, string name)
    {
        ground.IfExists()?.Destroy();
        ground = template.Copy(parent);
        ground.Name = name;
    }

    private void PutUpExpeditionGround(string path) =>
        Replace(ref expeditionBattleGround, Loader.LoadAsset<Entity>(path)!, expeditionBattleGroundParent, "ExpWorld_01");

    private void PutUpFixedGrounds()
    {
        PutUpExpeditionGround(ExpeditionGroundPath);
        // No field keeps this copy, so a second call would add another beside it.
        Loader.LoadAsset<Entity>(BossGroundPath)!.Copy(pvpBattleGroundParent);
    }
}
