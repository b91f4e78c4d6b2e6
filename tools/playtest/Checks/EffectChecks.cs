/*
 * Loads the effect, explosion, projectile and card model templates that the tables name, and
 * yields a line for each that is absent or lacks the component its kind needs. For card models it
 * also looks into the animation clip of each base or active skill, to see that the clip raises the
 * event that carries the skill out. PathOf turns table ids into paths, and Lacking and Delivers
 * make the tests.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Playtest.Checks;

/// <summary>A missing model or event only lets turns pass without damage, and an effect that never ends only piles up.</summary>
internal static class EffectChecks
{
    public static IEnumerable<string> EffectsExistAndEnd() =>
    [
        .. Lacking<NDestory>(CDT_SkillDataManager.Instance.Rows.Select(row => row.FlashDataId).Select(PathOf)),
        .. Lacking<NDestory>(CDT_BuffTypeManager.Instance.Rows.Select(row => row.ActEffectPathId).Select(PathOf)),
        .. Lacking<NcAutoDestruct>(CDT_BuffTypeManager.Instance.Rows.Select(row => row.BeginEffectPathId).Select(PathOf)),
        .. Lacking<NExplosion>(CDT_ExplosionManager.Instance.Rows.Select(row => row.ExplosionPrefabPath)),
        .. Lacking<NProjectile>(CDT_ProjectileManager.Instance.Rows.Select(row => row.ProjectilePrefab)),
    ];

    /// <summary>
    /// A model that does not load is left out of the second query, because Lacking has already
    /// reported its path.
    /// </summary>
    public static IEnumerable<string> ModelsDeliverTheirSkills() =>
    [
        .. Lacking<DragonAnimationEventListener>(
            CDT_CardDataManager.Instance.Rows.SelectMany(card => card.ModelPath.Concat(card.UiModelPrefapPath))),
        .. from card in CDT_CardDataManager.Instance.Rows
           from path in card.ModelPath
           let model = Loader.LoadAsset<Animator>(path)
           from skill in (card.BaseAttackSkillDatas ?? []).Concat(card.SkillDatas)
           where model is not null && skill.SkillType is NSkillType.Base or NSkillType.Active && !Delivers(model, skill)
           select $"{path} does not deliver skill {skill.Id} with exactly one event of its kind",
    ];

    /// <summary>
    /// Id 0 means no effect and gives an empty path, which Lacking skips. An id without a path, say
    /// 57, gives "#57", so that the load fails and the fault shows the id.
    /// </summary>
    private static string PathOf(int pathId) =>
        pathId == 0 ? "" : CDT_PathManager.Instance.GetInfo(pathId)?.PrefapPath ?? $"#{pathId}";

    /// <summary>
    /// Many rows share a path, so Distinct gives one line for each path and not one for each row.
    /// </summary>
    private static IEnumerable<string> Lacking<T>(IEnumerable<string> paths) where T : Component => paths.Distinct()
        .Where(path => path != "" && Loader.LoadAsset<T>(path) is null)
        .Select(path => $"there is no template {path} with {typeof(T).Name} on its root");

    /// <summary>
    /// True if the clip of state skill plus the skill's first animation number has a single mark
    /// with a method, before time 1, and that method suits the targeting: SpawnEffect for a
    /// projectile, AnimEvent otherwise. A missing controller, state or clip gives null, which the
    /// list pattern rejects, and so do two marks.
    /// </summary>
    private static bool Delivers(Animator model, DT_SkillData_Info skill)
    {
        string method = skill.TargetingType == NTargetingType.Projectile
            ? nameof(DragonAnimationEventListener.SpawnEffect)
            : nameof(DragonAnimationEventListener.AnimEvent);
        var clip = model.Controller?.States.FirstOrDefault(state => state.Name == $"skill{skill.GetAnim(0)}")?.Clip;
        return clip?.Marks.Where(mark => mark.Method is not null).ToList() is [{ Time: < 1 } only] && only.Method == method;
    }
}
