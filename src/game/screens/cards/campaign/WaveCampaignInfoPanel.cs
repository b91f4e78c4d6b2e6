using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The campaign's worlds and what the player's stage pays. A lobby has one, which its callers activate before <see cref="Init"/>.
/// </summary>
public sealed class WaveCampaignInfoPanel : BasicUIPanel
{
    [Authored] public Entity popupObj = null!;
    [Authored] public Entity nextWorld = null!;

    /// <summary>Keeps the player from dragging the worlds.</summary>
    [Authored] public Entity scrollrockCourverImage = null!;

    [Authored] public Entity curStageObject = null!;
    [Authored] public StageDataUI worldSelectionInfo = null!;
    [Authored] public StageDataUI stageSelectionInfo = null!;
    [Authored] public MagneticScrollRect worldScroll = null!;

    /// <summary>
    /// The hidden first child of the scroll's content, so that a world's number is its place among the children.
    /// </summary>
    [Authored] public StageDataUI worldInfoPrefab = null!;

    [Authored] public MoveTo checkMarkMoveTo = null!;
    [Authored] public MoveTo positionArrowMoveto = null!;

    public DisplayType displayType = DisplayType.Info;

    /// <summary>A page per world, bound to its first listed stage.</summary>
    public readonly List<StageDataUI> worldDataUIList = [];

    private DT_Campaign_Info curInfo = null!;
    private Action? onCloseAction;

    /// <summary>A stage-up map that has not yet opened, whose move to the new world and tutorial are still to come.</summary>
    private bool isOpeningStageUp;

    public enum DisplayType
    {
        StageUp,
        Info,
    }

    public static WaveCampaignInfoPanel? Instance { get; private set; }

    private static DT_Campaign_Info PlayersStage => NUserManager.sm_Instance.CampaignWaveData.DTData;

    public void Init(DisplayType displayType, Action? onCloseAction)
    {
        this.displayType = displayType;
        InitForInfo();
        this.onCloseAction = onCloseAction;
        isOpeningStageUp = displayType == DisplayType.StageUp;
    }

    /// <summary>A stage-up map stays until it has opened, or a quick tap would skip the new world and its tutorial.</summary>
    public override void ClosePanel()
    {
        if (!isOpeningStageUp)
            base.ClosePanel();
    }

    public void InitForInfo()
    {
        var stage = PlayersStage;
        curInfo = CDT_CampaignManager.Instance.Require(stage.Id - stage.Stage + 1);
        popupObj.LocalScale = Vec3.One;
        scrollrockCourverImage.SetActive(false);
        Select(world: curInfo, stage);
        nextWorld.SetActive(false);
        foreach (var mark in (MoveTo[])[checkMarkMoveTo, positionArrowMoveto])
        {
            mark.Init(curStageObject, curStageObject);
            mark.delay = 0;
        }
    }

    /// <summary>Starts at the stage that the player has just left behind.</summary>
    public void InitForStageUp()
    {
        scrollrockCourverImage.SetActive(true);
        curInfo = PlayersStage;
        var lastInfo = CDT_CampaignManager.Instance.Require(curInfo.Id - 1);
        Select(world: lastInfo, stage: lastInfo);
    }

    public void InitCampaginStateDataUI(StageDataUI dataUI) => dataUI.Data?.GetUIPrefab()?.Copy(dataUI.Entity).SiblingIndex = 0;

    public void OnScrollLeave(Entity? selection)
    {
        if (worldDataUIList.Find(world => world.Entity == selection) is { } page)
            Show(worldSelectionInfo, page.Data);
    }

    public override void OnNotify_Opened()
    {
        // The panel is used again, and must hear of every opening.
        IsOpened = false;
        PanelAnimator!.SetBool(OpenedParameter, false);
        if (displayType != DisplayType.StageUp)
            return;

        isOpeningStageUp = false;
        worldScroll.MoveToTargetIndex(curInfo.World - 1);
        StartWorldTutorial();
    }

    public override void OnNotify_Close()
    {
        PanelAnimator!.SetBool(OpenedParameter, false);
        (var action, onCloseAction) = (onCloseAction, null);
        action?.Invoke();
        base.OnNotify_Close();
    }

    protected override void OnCreated()
    {
        Instance = this;
        foreach (var row in CDT_CampaignManager.Instance.Rows.Where(row => row.Show != 0))
        {
            if (row.World != worldDataUIList.LastOrDefault()?.Data?.World)
                AddWorld(row);
        }

        InitForInfo();
    }

    private static void Show(StageDataUI widget, DT_Campaign_Info? row)
    {
        widget.Init(row);
        widget.Refresh();
    }

    private void AddWorld(DT_Campaign_Info row)
    {
        var page = worldInfoPrefab.Copy(worldInfoPrefab.Entity.Parent);
        page.Entity.SetActive(true);
        Show(page, row);
        InitCampaginStateDataUI(page);
        worldDataUIList.Add(page);
    }

    private void Select(DT_Campaign_Info world, DT_Campaign_Info stage)
    {
        Show(worldSelectionInfo, world);
        Show(stageSelectionInfo, stage);
        worldScroll.SetStartIndex(world.World);
    }

    private void StartWorldTutorial()
    {
        var quest = NUserManager.sm_Instance.questInstances
            .Find(quest => quest is { packetData.groupId: > 0, QuestCondition: NQuestCondition.Tutorial_WorldChange });
        if (Tutorial.ActiveTutorial.Exists() || quest is not { packetData.isFinish: false }
            || curInfo.Id < quest.QuestConditionValue)
            return;

        var tutorial = quest.DTData.TutorialPrefap!.Copy();
        tutorial.Init(quest);
        SceneEnterMainPanel.instance!.StartTutorial(SceneEnterMainPanel.TutoInitType.Orther, tutorial, null);
    }
}
