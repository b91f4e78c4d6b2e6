/*
 * Loads, builds, shows and clears the models a unit wears. ShowModel drops the old models and
 * starts LoadModelCo, which passes the loaded template to BuildModel; that has AppendModel hang a
 * copy under the unit, then mirrors it if asked and announces it through onBuildFinish.
 * AppendModel also enlists the renderers for the material and fade effects and sets up the AI
 * again for the new animator. The model and renderer lists and backups belong together:
 * AppendModel fills them and ClearModel empties them all.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.Util;

namespace Wyrmspin.Battle;

public partial class NPlayer : AnimationEventInterface<DragonAnimationEventListener.EventType>
{
    private const int AllModels = -1;
    private const float LongestHeadStart = 5;

    /// <summary>Mirrors the model on its x axis.</summary>
    public bool m_xNeg;
    public bool m_DestroyOnDeath;
    public DragonAnimationEventListener? AniEventListener;
    public SkinnedRenderer? MainMesh;

    private readonly List<Entity> m_ModelObjList = [];
    private readonly List<MaterialRenderer> m_RendererList = [];
    /// <summary>
    /// The path last shown. It stays set after loading, so ShowModel ignores a repeat of it.
    /// </summary>
    private string? m_LoadingModelPath;
    private Routine? m_LoadingModelCo;

    /// <summary>While there is one, showing and hiding affect only it.</summary>
    private Entity? m_ForceModel;

    /// <summary>A model has been built.</summary>
    private bool m_bRenderCheck;
    private bool m_RenderModel = true;

    public bool xNeg => m_xNeg;
    public bool RenderModel => m_RenderModel;
    public IReadOnlyList<Entity> ModelObjList => m_ModelObjList;

    public IEnumerator LoadModelCo(string modelPath, int cardIndex, bool mirror, bool force)
    {
        if (string.IsNullOrEmpty(modelPath))
        {
            Log.Error("NPlayer::LoadModel - modelPath is empty");
            yield break;
        }

        m_xNeg = mirror;
        Entity? template = null;
        // If the callback leaves template null, AppendModel logs an error and nothing is built.
        yield return Loader.LoadPrefapAsync<Entity>(modelPath, loaded => template = loaded, use_caching: false);
        BuildModel(template, cardIndex, force);
        m_LoadingModelCo = null;
    }

    public void BuildModel(Entity? template, int cardIndex, bool force)
    {
        // Lowered first so that a gray request made from now on waits in When; after a failed
        // append it stays false.
        m_bRenderCheck = false;
        if (AppendModel(template, cardIndex, force) is not { } model)
            return;

        if (m_xNeg)
            model.LocalScale *= new Vec3(-1, 1, 1);
        MainMesh = model.GetBelow<SkinnedRenderer>();
        m_bRenderCheck = true;
        onBuildFinish?.Invoke(this);
    }

    /// <summary>Hangs a copy of a model under the unit. Card index 0 stands for the unit's own card.</summary>
    public Entity? AppendModel(Entity? template, int cardIndex, bool force)
    {
        if (template.IfExists()?.Get<DragonAnimationEventListener>() is null)
        {
            Debug.LogError($"{Entity} cannot wear \"{m_LoadingModelPath}\": the model, or its listener, is missing.");
            return null;
        }

        var model = template!.Copy(Entity);
        AniEventListener = model.Get<DragonAnimationEventListener>()!;
        AniEventListener.obj = this;
        model.LocalScale *= CardRow?.Scale ?? 1;
        NUtil.SetLayer(model, Entity.Layer, exceptName: "shadowQuad");
        (model.Get<NPlayerModelInfo>() ?? model.Add<NPlayerModelInfo>()).m_CardIndex =
            cardIndex != 0 ? cardIndex : CardRow?.Id ?? 0;
        if (m_xNeg)
            TurnMountedEffects(model);

        m_ModelObjList.Add(model);
        model.GetAllBelow<MaterialRenderer>().ForEach(Enlist);
        // A fade started before there was a model takes its first step here, on the renderers just
        // enlisted.
        UpdateFadeModel();
        // A forced model is not hidden here, even while m_RenderModel is false.
        if (force)
            m_ForceModel = model;
        else if (!m_RenderModel)
            SetRenderModel(false);

        m_Ai.IfExists()?.InitAi();

        // Units that breathed in step would look like one machine.
        model.Get<Animator>()?.Advance(Rng.Range(0, LongestHeadStart));
        return model;
    }

    public void ClearModel()
    {
        m_Ai.IfExists()?.ClearAnimators();
        // A load left running would append its model after the lists were emptied.
        m_LoadingModelCo?.Stop();
        (m_ForceModel, m_LoadingModelCo, m_bRenderCheck) = (null, null, false);
        foreach (var model in m_ModelObjList.Where(model => model.Exists()))
        {
            // It lives until the frame's end, and the AI must not gather its animator with the next model's.
            model.SetActive(false);
            model.Destroy();
        }

        m_ModelObjList.Clear();
        m_RendererList.Clear();
        backups.Clear();
    }

    /// <summary>
    /// Shows or hides models. Unless the whole object is asked for, a model's root and its animator keep running.
    /// </summary>
    public void SetRenderModel(bool show, bool wholeObject = false, int modelId = AllModels)
    {
        m_RenderModel = show;
        // A unit whose models were placed as children rather than appended adopts those with an
        // animator.
        if (m_ModelObjList.Count == 0)
            m_ModelObjList.AddRange(Entity.Children.Where(child => child.Get<Animator>() is not null));

        foreach (var part in m_ModelObjList.Where(IsMeant).SelectMany(model => wholeObject ? [model] : model.Children).ToList())
            part.SetActive(show);

        // A model that was switched off has forgotten its pose.
        if (m_PlayerState == NPlayerState.Disable)
            m_Ai.IfExists()?.AniState_Death(true);

        // While a forced model exists, only it can match. Beyond that, an id of 0 or less takes
        // all models, and an id of 7 only those whose m_CardIndex is 7.
        bool IsMeant(Entity model) => model.Exists()
            && (!m_ForceModel.Exists() || model == m_ForceModel)
            && (modelId <= 0 || model.Get<NPlayerModelInfo>()?.m_CardIndex == modelId);
    }

    private static void TurnMountedEffects(Entity model)
    {
        foreach (var effect in NUtil.FindGameObjectInChild(model, "mount0")?.Children ?? [])
        {
            if (effect.Get<ParticleSystem>() is null)
                continue;

            // BuildModel later gives the root an x factor of -1; the -1 here multiplies with it to
            // 1, which cancels the mirroring for the effect.
            effect.LocalScale = effect.LocalScale with { X = -1 };
            effect.LocalRotation *= Quat.Euler(0, 180, 0);
        }
    }

    private void ShowModel(string path)
    {
        if (path == m_LoadingModelPath)
            return;

        (m_FadeModelStep, m_RenderModel) = (FadeStep.None, true);
        // Visibility and fade are reset before this so that AppendModel neither hides the new
        // model nor carries on an old fade. The clearing comes before the new routine is stored,
        // because it stops whichever load is stored.
        ClearModel();
        m_LoadingModelPath = path;
        m_LoadingModelCo = StartRoutine(LoadModelCo(path, CardRow?.Id ?? 0, mirror: false, force: false));
    }
}
