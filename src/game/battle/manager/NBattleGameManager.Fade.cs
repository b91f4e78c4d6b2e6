using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Battle;

// A fade dims the scene around a skill. No skill starts one at present, so nothing records colours or moves a fade on.
public partial class NBattleGameManager
{
    public readonly NFadeSceneData m_FadeSceneData = new();

    public bool IsFadeScene() => m_FadeSceneData.m_Active;

    /// <summary>Begins a fade towards a share of the light, in place of the one under way.</summary>
    public void SetFadeScene(float duration, float fadeInRatio, float fadeOutRatio, float lightFactor, List<Entity>? leftOut)
    {
        ClearFadeScene();
        var fade = m_FadeSceneData;
        (fade.m_Active, fade.m_ToLightFactor, fade.m_FadeStep, fade.m_ProcTime) = (true, lightFactor, 0, 0);
    }

    public void ClearFadeScene()
    {
        if (!IsFadeScene())
            return;

        m_FadeSceneData.m_ProcTime = m_FadeSceneData.m_FadeOutTime + 1;
        RecoverFadeScene();
    }

    /// <summary>Brings the colours back as far as the fade-out has got, and ends the fade when that is all the way.</summary>
    public void RecoverFadeScene()
    {
        var fade = m_FadeSceneData;
        fade.m_ToPos = fade.m_FadeOutTime > 0 ? Maths.Clamp01(fade.m_ProcTime / fade.m_FadeOutTime) : 1;
        float light = Maths.Clamp01(fade.m_ToPos + fade.m_ToLightFactor * (1 - fade.m_ToPos));
        foreach (var faded in fade.m_StageObjList.Concat(fade.m_SpawnObjList))
            faded.Light(light);
        if (fade.m_ToPos >= 1)
            (fade.m_Active, fade.m_ProcTime, fade.m_FadeStep) = (false, 0, 0);
    }

    public sealed class NFadeSceneData
    {
        public readonly List<NFadeSceneObj> m_StageObjList = [], m_SpawnObjList = [];
        public bool m_Active;
        public int m_FadeStep;
        public float m_ProcTime, m_ToPos, m_ToLightFactor;
        public float m_FadeInTime, m_FadeOutTime, m_FadeHoldTime;
        public bool m_Dirty_StageObj = true, m_Dirty_SpawnObj = true;
    }

    public sealed class NFadeSceneObj
    {
        /// <summary>The undimmed colour of each renderer below the object.</summary>
        public readonly List<Color> m_BackUpColorList = [];

        public Entity? m_Obj;

        internal void Light(float factor)
        {
            foreach (var (renderer, full) in (m_Obj.IfExists()?.GetAllBelow<MeshRenderer>() ?? []).Zip(m_BackUpColorList))
            {
                if (renderer.Material is { } material && material.Has("_Color"))
                    material.Color = new Color(full.R * factor, full.G * factor, full.B * factor, full.A * factor);
            }
        }
    }
}
