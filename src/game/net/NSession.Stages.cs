namespace Wyrmspin.Net;

public enum NSessionAction
{
    SessionAction_None,
    SessionAction_Entering,
}

public sealed partial class NSession
{
    private readonly List<NSceneStage> m_SceneStageStack = [];

    public NSceneStage CurrentStage { get; set; }
    public NSceneStage MoveToSceneStage { get; set; }
    public NSceneStage MoveToSubSceneStage { get; set; }
    public NSessionAction SessionAction { get; set; }

    public bool IsLoadingScene() =>
        CurrentStage is NSceneStage.SceneStage_EnterLoading or NSceneStage.SceneStage_BattleGameLoading;

    /// <summary>Puts a stage on top. Coming back to one that the stack holds drops those visited since.</summary>
    public void PushSceneStage(NSceneStage stage)
    {
        if (m_SceneStageStack.IndexOf(stage) is >= 0 and int index)
            m_SceneStageStack.RemoveRange(index, m_SceneStageStack.Count - index);
        m_SceneStageStack.Add(stage);
    }

    /// <summary>The stage so many places below the top, or the nearest that there is.</summary>
    public NSceneStage GetSceneStage(int depth) => m_SceneStageStack.Count == 0
        ? NSceneStage.SceneStage_None
        : m_SceneStageStack[^(Math.Clamp(depth, 0, m_SceneStageStack.Count - 1) + 1)];

    public NSceneStage LastSceneStage() => GetSceneStage(1);

    public bool ExistSceneStage(NSceneStage stage) => m_SceneStageStack.Contains(stage);

    public void ClearSceneStage() => m_SceneStageStack.Clear();
}
