/*
 * Swaps shaders, colours and whole materials on a unit's renderers and puts them back. Enlist
 * records each renderer's starting look in backups when a model is appended, and RecoverColor,
 * RecoverShader and ApplyOverride restore from that record. Requests that may come before the
 * model is loaded go through When, which acts at once if its condition holds and otherwise starts
 * a routine that checks again each frame. Whole-material overrides form a stack with one entry per
 * SetMetarial call, and ApplyOverride shows the last entry or, with none left, the recorded shared
 * material.
 */
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.Battle;

// All of this works on each renderer's own material, so that changing one unit never changes another.
public partial class NPlayer
{
    private const int MostRimColorTries = 128;
    /// <summary>
    /// The quality setting from which a fade uses the high shader.
    /// </summary>
    private const int LeastHighQuality = 3;

    /// <summary>The shaders of effects, which a fade or a burn leaves in place.</summary>
    private static readonly string[] ExceptedShaders =
        ["Particles/Additive", "Particles/Alpha Blended", "Particles/Multiply", "Effects/Mask Additive", "Effects/Transparent"];

    public bool m_SkipRecoverShader;

    /// <summary>Each renderer's looks when its model was appended.</summary>
    private readonly Dictionary<MaterialRenderer, (Material Shared, Color Color, Shader Shader)> backups = [];

    // The latest is last.
    private readonly List<OverrideMaterial> OverrideMaterials = [];

    public bool SkipRecoverShader { get => m_SkipRecoverShader; set => m_SkipRecoverShader = value; }
    public OverrideMaterial? CurOverrideMaterial => OverrideMaterials.LastOrDefault();

    private static NConstants? Constants => NConstants.sm_Instance.IfExists();

    private bool HasRenderers => m_ModelObjList.Count > 0 && m_RendererList.Count > 0;
    private IEnumerable<MaterialRenderer> Renderers => m_RendererList.Where(renderer => renderer.Exists());
    private IEnumerable<Material> Materials => Renderers.Select(renderer => renderer.Material).OfType<Material>();

    /// <summary>
    /// A renderer is skipped only when it and the unit are both on layer 0.
    /// </summary>
    private IEnumerable<Material> SwappableMaterials => Renderers
        .Where(renderer => renderer.Entity.Layer != 0 || Entity.Layer != 0)
        .Select(renderer => renderer.Material).OfType<Material>();

    public void RecoverColor()
    {
        // A renderer enlisted without a shared material has no backup and becomes white.
        foreach (var renderer in Renderers)
            renderer.Material?.Color = backups.TryGetValue(renderer, out var backup) ? backup.Color : Color.White;
    }

    /// <summary>Turns it gray, as soon as it has a model.</summary>
    public void SetGrayShader() => When(() => m_bRenderCheck, StartGrayShader);

    public void StartGrayShader()
    {
        if (Constants is not { } all)
            return;

        (Shader From, Shader To)[] swaps =
        [
            (all.InGame_HighRimSpec, all.InGame_HighGrayRimSpec),
            (all.InGame_HighRimSpecCut, all.InGame_HighGrayRimSpecCut),
            (all.InGame_HighTrRimSpecShader, all.InGame_HighGrayTrRimSpecShader),
            (all.InGame_RimSpec, all.InGame_HighGrayRimSpec),
            (all.InGame_RimSpecCut, all.InGame_HighGrayRimSpecCut),
        ];
        // Shaders are matched by name. With no match Find returns an empty pair, whose null To
        // keeps the present shader.
        foreach (var material in SwappableMaterials)
            material.Shader = Array.Find(swaps, swap => swap.From.Name == material.Shader.Name).To ?? material.Shader;
    }

    /// <summary>Makes it able to fade, as soon as it has renderers.</summary>
    public void SetFadeShader() => When(() => HasRenderers, () => SetShader(
        SettingManager.GragrapicQuality >= LeastHighQuality
            ? Constants?.InGame_HighTrRimSpecShader
            : Constants?.InGame_TrRimSpecShader,
        ExceptedShaders));

    public void SetShader(Shader? shader, IReadOnlyList<string>? exceptShaders)
    {
        foreach (var material in SwappableMaterials.Where(material => exceptShaders?.Contains(material.Shader.Name) != true))
            material.Shader = shader ?? material.Shader;
    }

    public void RecoverShader()
    {
        if (m_SkipRecoverShader)
            return;

        // This undoes a gray swap as well as a fade, since both change the shader of these same
        // materials.
        foreach (var (renderer, backup) in backups)
            renderer.IfExists()?.Material?.Shader = backup.Shader;
    }

    /// <summary>Colours the light along its edge. Without a model it waits some frames for one.</summary>
    public void SetRimColor(Color color, bool includeAlpha) => When(() => HasRenderers, tries: MostRimColorTries, act: () =>
    {
        foreach (var material in Materials.Where(material => material.Has(Material.RimColor)))
            material.SetColor(
                Material.RimColor, includeAlpha ? color : color with { A = material.GetColor(Material.RimColor).A });
    });

    /// <summary>Paints it in a material until the same caster returns it. The latest one shows.</summary>
    public void SetMetarial(object caster, Material material)
    {
        OverrideMaterials.Add(new OverrideMaterial(caster, material));
        ApplyOverride();
    }

    public void ReturnMaterial(object caster)
    {
        // Casters are compared by reference. If A paints and then B, B shows; returning A leaves B
        // showing, and returning B afterwards brings back the shared materials from backups.
        OverrideMaterials.RemoveAll(entry => entry.Caster == caster);
        ApplyOverride();
    }

    /// <summary>
    /// The tint colour is chosen only when the material has it and lacks the main colour; with
    /// both, or neither, the main colour's name is returned.
    /// </summary>
    private static string ColorNameOf(Material material) =>
        !material.Has(Material.MainColor) && material.Has(Material.TintColor) ? Material.TintColor : Material.MainColor;

    private static void SetAlpha(Material material, float alpha) =>
        material.SetColor(ColorNameOf(material), material.GetColor(ColorNameOf(material)) with { A = alpha });

    private static IEnumerator WhenCo(Func<bool> isReady, Action act, int tries)
    {
        // With tries at 2 it checks, waits one frame, checks again and gives up without running
        // the action; int.MaxValue makes it wait practically without end.
        while (!isReady())
        {
            if (--tries == 0)
                yield break;
            yield return Wait.EndOfFrame;
        }

        act();
    }

    // An inactive unit starts no routine, but may well be ready.
    private void When(Func<bool> isReady, Action act, int tries = int.MaxValue)
    {
        if (isReady())
            act();
        else
            StartRoutine(WhenCo(isReady, act, tries));
    }

    private void Enlist(MaterialRenderer renderer)
    {
        m_RendererList.Add(renderer);
        // This reads the shared material, so it has to run before an override replaces it, or the
        // override would be recorded as the starting look.
        if (renderer.SharedMaterial is { } shared)
            backups[renderer] = (shared, shared.GetColor(ColorNameOf(shared)), shared.Shader);
    }

    private void ApplyOverride()
    {
        foreach (var renderer in Renderers)
            renderer.SharedMaterial = CurOverrideMaterial?.Material ?? backups.GetValueOrDefault(renderer).Shared;
    }

    public sealed record OverrideMaterial(object Caster, Material Material);
}
