/*
 * Ties the name of each content check to the code that does it, spread over the table, asset,
 * icon, template, effect, chest and script classes. The list is built once, when the class is
 * first used, and a new check runs at the place it is given here.
 */
using Wyrmspin.Playtest.Checks.Tables;

namespace Wyrmspin.Playtest.Checks;

public static class AllChecks
{
    /// <summary>They run in this order, with the content registered and no scene loaded.</summary>
    public static IReadOnlyList<Check> List { get; } =
    [
        new("tables", TableAudit.FindFaults),
        new("sprites", AssetChecks.SpritesDraw),
        new("icons", IconChecks.AllExist),
        new("glyphs", AssetChecks.StringsHaveGlyphs),
        new("templates", TemplateChecks.AllBuild),
        new("effects", EffectChecks.EffectsExistAndEnd),
        new("models", EffectChecks.ModelsDeliverTheirSkills),
        new("chests", ChestChecks.ModelsExist),
        new("worlds", ChestChecks.WorldTilesExist),
        new("bindings", TemplateChecks.BindingsHaveTargets),
        new("animators", TemplateChecks.ClipsHaveTargets),
        new("widgets", TemplateChecks.WidgetsAreServed),
        new("scripts", ScriptChecks.AllAreSound),
    ];
}
