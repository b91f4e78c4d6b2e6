/*
 * Runs four timed effects, advanced by each UpdateLooks call: a tint and a hit-stop that count
 * down to zero, and a burn and a fade that are small state machines. A public call sets the
 * starting step and time; later updates swap in a material or shader, move a value by progress,
 * and finish by hiding, restoring or destroying the unit. Burn and fade share one duration and one
 * elapsed time, so starting either resets the other's clock. Both use scaled time, while the
 * countdowns follow m_UseTimeScale.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Battle;

// The timed effects on a unit's looks: hit flash, hit-stop, burn and fade.
public partial class NPlayer
{
    private const string Cutoff = "_Cutoff";

    /// <summary>Off, its animators, flash and hit-stop run in real time.</summary>
    public bool m_UseTimeScale = true;
    public readonly NStiffenData m_StiffenData = new();

    private float m_ProcTakeDamageFlash;
    private BurnStep m_BurnModelStep;
    private FadeStep m_FadeModelStep;
    private float m_FadeDuration;
    private float m_FadeProcTime;
    private bool m_FadeDestroySelf;

    /// <summary>
    /// The order matters: UpdateFadeModel and Fade move on with ++, so each Begin step must be
    /// followed by its running step, and that by its End step.
    /// </summary>
    public enum FadeStep
    {
        None,
        BeginOut,
        FadingOut,
        EndOut,
        BeginIn,
        FadingIn,
        EndIn,
        BeginHold,
        Holding,
        EndHold,
    }

    private enum BurnStep
    {
        None,
        Begin,
        Dissolving,
        Finished,
    }

    public bool UseTimeScale => m_UseTimeScale;
    public float ProcTakeDamageFlash => m_ProcTakeDamageFlash;
    public FadeStep FadeModelStep => m_FadeModelStep;

    public float GetStiffenProcTime() => m_StiffenData.m_StiffenProcTime;

    public float GetStiffenAniScale() => m_StiffenData.m_StiffenAniScale;

    public void StartZeroTimeUpdater() => FollowTimeScale(false);

    public void ClearZeroTimeUpdater() => FollowTimeScale(true);

    /// <summary>Tints it for some seconds; channels above 1 brighten.</summary>
    public void SetFlash(Color color, float seconds)
    {
        if (Manager?.IsFadeScene() == true)
            return;

        // Has to be above 0, as RunsOut reports only a countdown that falls from a positive value,
        // and that report is what takes the tint off.
        m_ProcTakeDamageFlash = seconds;
        foreach (var material in Materials)
            material.Color = color;
    }

    /// <summary>Dissolves it over some seconds and then destroys it.</summary>
    public void SetBurnModel(float duration)
    {
        (m_BurnModelStep, m_FadeDuration, m_FadeProcTime) = (BurnStep.Begin, duration, 0);
        UpdateBurnModel();
    }

    /// <summary>Starts a fade at one of the three beginning steps.</summary>
    public void StartFade(FadeStep begin, float duration, bool destroySelf = false) =>
        (m_FadeModelStep, m_FadeDuration, m_FadeProcTime, m_FadeDestroySelf) = (begin, duration, 0, destroySelf);

    public void ClearFade()
    {
        // Without a running fade the shaders are left alone, so a gray unit stays gray.
        if (m_FadeModelStep == FadeStep.None)
            return;

        (m_FadeModelStep, m_FadeProcTime) = (FadeStep.None, 0);
        RecoverShader();
    }

    private static bool IsExcepted(Material material) => ExceptedShaders.Contains(material.Shader.Name);

    private void FollowTimeScale(bool follows)
    {
        m_UseTimeScale = follows;
        m_Ai.IfExists()?.m_Animators.ForEach(animator => animator.Unscaled = !follows);
    }

    private void UpdateLooks()
    {
        if (RunsOut(ref m_ProcTakeDamageFlash))
            RecoverColor();
        if (RunsOut(ref m_StiffenData.m_StiffenProcTime))
            m_Ai.IfExists()?.SetAniSacle(m_StiffenData.m_StiffenRecoverScale);
        UpdateBurnModel();
        UpdateFadeModel();
    }

    /// <summary>
    /// True only in the call that brings the time to 0. With 0.05 left and steps of 0.02 it leaves
    /// 0.03, then 0.01, then 0 and returns true; after that the first test fails and it stays
    /// false.
    /// </summary>
    private bool RunsOut(ref float left) =>
        left > 0 && (left = MathF.Max(left - (m_UseTimeScale ? Time.Delta : Time.UnscaledDelta), 0)) == 0;

    /// <summary>
    /// A duration of 0 or less counts as complete at once.
    /// </summary>
    private float AdvanceFade() => m_FadeDuration > 0 ? Maths.Clamp01((m_FadeProcTime += Time.Delta) / m_FadeDuration) : 1;

    private void UpdateBurnModel()
    {
        switch (m_BurnModelStep)
        {
            case BurnStep.Begin:
                WearFadeMaterial();
                m_BurnModelStep = BurnStep.Dissolving;
                break;
            case BurnStep.Dissolving:
                Dissolve(AdvanceFade());
                break;
            case BurnStep.Finished:
                SetRenderModel(false);
                m_BurnModelStep = BurnStep.None;
                Entity.Destroy();
                break;
        }
    }

    private void WearFadeMaterial()
    {
        if (Constants?.FadeMaterial is not { } fade)
            return;

        foreach (var renderer in Renderers)
        {
            if (renderer.SharedMaterial is not { } worn || IsExcepted(worn))
                continue;

            // The old material was read first because this assignment replaces it; its texture is
            // then carried over, so the unit keeps its picture while it burns.
            renderer.SharedMaterial = fade;
            renderer.Material!.Texture = worn.Texture;
            renderer.Material.SetColor(ColorNameOf(fade), Color.White);
        }
    }

    private void Dissolve(float progress)
    {
        foreach (var material in Materials)
        {
            // Effects kept their own shader and so fade by alpha. The others use the dissolve
            // value, or the cutoff if they lack it; a material with neither stays unchanged.
            if (IsExcepted(material))
                SetAlpha(material, 1 - progress);
            else if (material.Has(Material.Dissolved))
                material.SetFloat(Material.Dissolved, progress);
            else if (material.Has(Cutoff))
                material.SetFloat(Cutoff, progress);
        }

        if (progress >= 1)
            m_BurnModelStep = BurnStep.Finished;
    }

    private void UpdateFadeModel()
    {
        // Until there is a model the step and its clock stand still, so a fade requested during
        // loading plays in full once one is appended.
        if (m_ModelObjList.Count == 0)
            return;

        switch (m_FadeModelStep)
        {
            case FadeStep.BeginOut or FadeStep.BeginIn or FadeStep.BeginHold:
                if (m_FadeModelStep == FadeStep.BeginIn)
                    SetRenderModel(true);
                SetFadeShader();
                m_FadeModelStep++;
                break;
            case FadeStep.FadingOut or FadeStep.FadingIn or FadeStep.Holding:
                Fade(AdvanceFade());
                break;
            case FadeStep.EndOut or FadeStep.EndIn:
                FinishFade(shown: m_FadeModelStep == FadeStep.EndIn);
                break;
            case FadeStep.EndHold:
                ClearFade();
                break;
        }
    }

    private void Fade(float progress)
    {
        // Holding only lets time pass. At progress 0.25 a fade in gives alpha 0.25 and a fade out
        // 0.75.
        foreach (var material in m_FadeModelStep == FadeStep.Holding ? [] : Materials)
            SetAlpha(material, m_FadeModelStep == FadeStep.FadingIn ? progress : 1 - progress);
        if (progress >= 1)
            m_FadeModelStep++;
    }

    private void FinishFade(bool shown)
    {
        m_Ability.IfExists()?.ShowBuff(shown);
        ClearFade();
        if (!shown)
            SetRenderModel(false);
        // The flag counts for a fade in as well as a fade out; a hold ends in ClearFade and does
        // not get here.
        if (!m_FadeDestroySelf)
            return;

        m_Ability.IfExists()?.ClearBuffInstALL();
        m_Ability.IfExists()?.FlushBuffInst();
        m_PlayerState = NPlayerState.Destroy;
        Entity.Destroy();
    }

    /// <summary>A hit-stop: the animation runs at one speed for the seconds left, then at the other.</summary>
    public sealed class NStiffenData
    {
        public float m_StiffenRecoverScale = 1;
        public float m_StiffenProcTime;
        public float m_StiffenAniScale = 1;
    }
}
