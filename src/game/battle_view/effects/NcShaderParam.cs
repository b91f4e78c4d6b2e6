/*
 * Moves one number linearly from m_fFrom to m_fTo and writes it to the materials of the renderers
 * gathered at the first step. OnFrame waits out m_fDelayTime on the effect clock and turns the
 * time since then into a share of m_fDurationTime. Write puts the value in a plain float or in the
 * alpha of a colour.
 */
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.BattleView;

/// <summary>Fades a value of its effect's materials once, then switches itself off.</summary>
public sealed class NcShaderParam : NcEffectBehaviour
{
    [Authored] public NShaderParamType m_ShaderParamType;
    [Authored] public float m_fDelayTime;
    [Authored] public float m_fDurationTime = 0.6f;
    [Authored] public float m_fFrom = 1;
    [Authored] public float m_fTo;
    [Authored] public string m_ParamName = "";
    [Authored] public bool m_Recursive = true;

    private List<MaterialRenderer> m_RendererList = [];
    private float m_ProcTime;

    public enum NShaderParamType
    {
        Param_Float = 0,
        Param_Alpha = 1,
        Param_Color = 2,
    }

    protected override void OnFirstStep() =>
        m_RendererList = m_Recursive ? Entity.GetAllBelow<MaterialRenderer>() : Entity.GetAll<MaterialRenderer>();

    protected override void OnFrame()
    {
        if (m_ProcTime >= m_fDelayTime)
        {
            // With a delay of 0.2 and a duration of 0.6, a clock at 0.5 gives 0.5. A duration of 0
            // goes straight to m_fTo and avoids the division.
            float progress = m_fDurationTime > 0 ? Maths.Clamp01((m_ProcTime - m_fDelayTime) / m_fDurationTime) : 1;
            foreach (var renderer in m_RendererList)
                Write(renderer.IfExists()?.Material, Maths.Lerp(m_fFrom, m_fTo, progress));
            // Tested after the writes, so m_fTo itself has been written before the component
            // stops.
            Enabled = progress < 1;
        }

        m_ProcTime += GetEngineDeltaTime();
    }

    private void Write(Material? material, float value)
    {
        if (m_ShaderParamType == NShaderParamType.Param_Float)
            material?.SetFloat(m_ParamName, value);
        else if (m_ShaderParamType == NShaderParamType.Param_Alpha)
            material?.SetColor(m_ParamName, material.Color with { A = value });
    }
}
