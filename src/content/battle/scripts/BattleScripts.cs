/*
 * Registers a resource template for each passive, buff and synergy script, with the folder fixing
 * both the path and the script class that runs the graph.
 */
using Wyrmspin.Battle.Script;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Scripts;

/// <summary>The graphs that the rows of skills and buff types name in their ActionScriptPath.</summary>
public static class BattleScripts
{
    public static void Register()
    {
        Add<PelnaSkillVEZ>("passive", PassiveScripts.All());
        Add<PelnaBuffVEZ>("buff", BuffScripts.All());
        Add<PelnaPartyEffectVEZ>("synergy", SynergyScripts.All());
    }

    private static void Add<TScript>(string folder, Dictionary<string, Rule[]> scripts) where TScript : BasicVEZ, new()
    {
        // The rules are built now, but each graph is written only when its factory is called.
        foreach (var (name, rules) in scripts)
            Resources.AddTemplate(
                Loader.ResourcePath($"script/{folder}/{name}"), () => GraphWriter.Template<TScript>(name, rules));
    }
}
