/*
 * Checks the battle scripts from two sides: that the graph in each template is sound, and that
 * skills, buffs and synergies name assets which exist and have the right type. AllAreSound joins
 * the results, leaving the graphs to GraphCheck. RowsHaveTheirScripts takes its rows as arguments,
 * so it can also be run on a part of the tables.
 */
using Wyrmspin.Battle.Script;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.CDT_ConstantManager;

namespace Wyrmspin.Playtest.Checks;

/// <summary>A script that is missing or of the wrong kind loads as none, and its skill then silently does nothing.</summary>
public static class ScriptChecks
{
    /// <summary>
    /// OfType drops the null entries, so the users of this list need not test for them.
    /// </summary>
    private static IEnumerable<DT_Constant_Info> Synergies => Rule_Synergy.GAMERULE_SYNERGYS.OfType<DT_Constant_Info>();

    public static IEnumerable<string> AllAreSound() =>
    [
        .. TemplateChecks.EachTree(root => root.Get<BasicVEZ>() is { } script ? new GraphCheck(script).FindFaults() : []),
        .. RowsHaveTheirScripts(CDT_SkillDataManager.Instance.Rows, CDT_BuffTypeManager.Instance.Rows),
        .. Synergies.SelectMany(rule => Faults.Of($"synergy {rule.Id}", () => MissingAssets(rule.StringValues))),
    ];

    public static IEnumerable<string> RowsHaveTheirScripts(
        IEnumerable<DT_SkillData_Info> skills, IEnumerable<DT_BuffType_Info> buffs)
    {
        // The first number of a synergy rule is the id of its skill. Such a skill needs a
        // PelnaPartyEffectVEZ, any other a PelnaSkillVEZ.
        var synergies = Synergies.Select(rule => rule.IntValues[0]).ToHashSet();
        return
        [
            .. skills.Where(skill => skill.ActionScriptPath is not ("" or "None")).SelectMany(skill => Misfit(
                skill, skill.ActionScriptPath,
                    synergies.Contains(skill.Id) ? typeof(PelnaPartyEffectVEZ) : typeof(PelnaSkillVEZ))),
            .. buffs.Where(buff => buff.ActionScriptPath != "")
                .SelectMany(buff => Misfit(buff, buff.ActionScriptPath, typeof(PelnaBuffVEZ))),
        ];
    }

    /// <summary>
    /// The types must be equal: a script of a derived type is a misfit too. A path that loads
    /// nothing gives null and is reported as missing.
    /// </summary>
    private static IEnumerable<string> Misfit(BaseDTInfo row, string path, Type kind)
    {
        var found = Loader.LoadAsset<BasicVEZ>(CDT_PathManager.Join(PathId.Scripts, path))?.GetType();
        if (found != kind)
            yield return $"{row.GetType().Name} {row.Id} needs a {kind.Name}, but \"{path}\" is {found?.Name ?? "missing"}";
    }

    /// <summary>
    /// The first text is the icon and the rest are effects. An effect may be left empty, but the
    /// icon may not.
    /// </summary>
    private static IEnumerable<string> MissingAssets(List<string> iconAndEffects)
    {
        if (CDT_PathManager.LoadCommonIcon(iconAndEffects[0]) is null)
            yield return $"there is no icon {iconAndEffects[0]}";

        foreach (string effect in iconAndEffects.Skip(1).Where(effect => effect != ""))
        {
            if (Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.SynergyEffects, effect)) is null)
                yield return $"there is no effect {effect}";
        }
    }
}
