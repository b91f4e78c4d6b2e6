/*
 * Registers a builder under a resource path for each battle effect, so that other code can load
 * effects by path without knowing the classes that make them. Register walks the elements and the
 * buff looks, then adds the effects that belong to no single element.
 */
using Wyrmspin.Content.Battle.Effects.Elements;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>The templates under "effect/" that the combat tables name.</summary>
public static class BattleEffects
{
    public const string DeparturePath = "effect/departure";

    internal static void Register()
    {
        foreach (var element in Element.All)
        {
            // Each pass has its own element variable, so a builder that runs later still gets the
            // right one.
            Add($"effect/projectile/{element.Name}", () => AttackEffects.Projectile(element));
            Add($"effect/explosion/{element.Name}", () => AttackEffects.Explosion(element));
            Add($"effect/hit/{element.Name}", () => AttackEffects.Hit(element));
            Add($"effect/skill/{element.Name}", () => AttackEffects.Skill(element));
            Add($"effect/synergy/{element.Name}", () => SupportEffects.Synergy(element));
        }

        foreach (var (name, fill) in BuffLooks.All)
            Add($"effect/buff/{name}", () => BuffLooks.Build(fill));

        // These share a folder with the element skills, so no element may be named heal or bless.
        Add("effect/skill/heal", SupportEffects.Heal);
        Add("effect/skill/bless", SupportEffects.Bless);
        Add("effect/synergy/mixed", SupportEffects.MixedSynergy);
        Add("effect/synergy/curse", SupportEffects.SynergyCurse);
        Add(DeparturePath, SupportEffects.Departure);
    }

    private static void Add(string path, Func<Entity> build) => Resources.AddTemplate(Loader.ResourcePath(path), build);
}
