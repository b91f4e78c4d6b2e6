using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

// Which tutorial is due, and how one follows another. The server keeps the progress in the tutorials' quests.
public sealed partial class SceneEnterMainPanel
{
    /// <summary>The kind of start of the tutorial that is running.</summary>
    public TutoInitType tutorialState;

    public enum TutoInitType
    {
        None,
        First,
        Login,
        LoginFlow,
        Orther,
    }

    /// <summary>
    /// The tutorial that is due, already made, or none. The first unfinished main tutorial wins; a short one comes only when
    /// none is. It also shows or hides the button of the newbie quests.
    /// </summary>
    public Tutorial? GetTutorial()
    {
        if (Tutorial.ActiveTutorial.Exists())
            return null;

        QuestInstance? candidate = null;
        foreach (var quest in User.questInstances)
        {
            var row = quest.DTData;
            if (row is { Type: NQuestType.Tutorial_bonus, QuestClearCondition: NQuestCondition.BonusTutorialClearCount })
                newbieQuestOpenButton?.SetActive(IsOnOffer(quest));

            if (row.Prefab == "" || quest.packetData.isFinish)
                continue;
            if (quest.packetData.step == 0 && quest.packetData.progress < quest.QuestConditionValue)
                continue;
            if (candidate?.DTData.Type == NQuestType.Tutorial)
                continue;
            if (row.Type == NQuestType.Tutorial || (row.Type == NQuestType.Tutorial_sub && candidate is null))
                candidate = quest;
        }

        if (candidate?.DTData.TutorialPrefap is not { } template)
            return null;

        var tutorial = template.Copy();
        tutorial.Init(candidate);
        return tutorial;
    }

    /// <summary>Starts the tutorial that is due. A login's callback runs when none is due any more.</summary>
    /// <returns>Whether one started.</returns>
    public bool InitCheckTutorial(TutoInitType type, Action? onfinish)
    {
        // One that a screen started, such as the deck page's as the lobby is made, ends with a check of its own. A login waits
        // for that, rather than for ever.
        if (tutorialState != TutoInitType.None || Tutorial.ActiveTutorial.Exists())
        {
            if (type is TutoInitType.Login or TutoInitType.LoginFlow && onfinish is not null)
                ((Component?)NEnterManager.sm_Instance.IfExists() ?? this).StartRoutine(CheckWhenIdle(type, onfinish));
            return false;
        }

        // A guide lets no press through but to what it points at, so one that began over a level's celebration would keep the
        // celebration's OK out of reach: as the world map closes on a boss that brings a level and opens a mode, the guide waits.
        if (IsCelebratingLevel())
        {
            ((Component?)NEnterManager.sm_Instance.IfExists() ?? this).StartRoutine(CheckWhenIdle(type, onfinish));
            return false;
        }

        if (GetTutorial() is { } tutorial)
        {
            StartTutorial(type, tutorial, onfinish);
            return true;
        }

        if (type is TutoInitType.Login or TutoInitType.LoginFlow)
            onfinish?.Invoke();
        return false;
    }

    /// <summary>Starts a tutorial that a screen has made; its end looks for the next that is due.</summary>
    public void StartTutorial(TutoInitType type, Tutorial tutorialInstance, Action? onfinish)
    {
        tutorialInstance.OnFinish = type switch
        {
            TutoInitType.First => () => Chain(TutoInitType.First, null),
            TutoInitType.Login or TutoInitType.LoginFlow => () => Chain(TutoInitType.LoginFlow, onfinish),
            TutoInitType.Orther => () => Chain(TutoInitType.Orther, null),
            _ => null,
        };
        tutorialState = type;
        Log.Info($"Tutorial {tutorialInstance.QuestInstance.DTData.Prefab} begins");
        tutorialInstance.RunNextStep();
    }

    private void Chain(TutoInitType type, Action? onfinish)
    {
        tutorialState = TutoInitType.None;
        InitCheckTutorial(type, onfinish);
    }

    private System.Collections.IEnumerator CheckWhenIdle(TutoInitType type, Action? onfinish)
    {
        while (tutorialState != TutoInitType.None || Tutorial.ActiveTutorial.Exists() || IsCelebratingLevel())
            yield return Wait.EndOfFrame;
        InitCheckTutorial(type, onfinish);
    }

    private static bool IsCelebratingLevel() =>
        SceneGUIManager.Instance?.UIPanelStack.Exists(panel => panel is UserLevelUpPanel && panel.Entity.ActiveInScene) == true;
}
