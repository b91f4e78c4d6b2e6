namespace Wyrmspin.Screens.Lobby;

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

    // TODO: choose the tutorial that is due and start it. The choice also shows or hides the button of the newbie quests.
    /// <summary>Starts the tutorial that is due. A login's callback runs when none is due any more.</summary>
    public bool InitCheckTutorial(TutoInitType type, Action? onfinish)
    {
        if (type is TutoInitType.Login or TutoInitType.LoginFlow)
            onfinish?.Invoke();
        return false;
    }

    // TODO: run its steps.
    public void StartTutorial(TutoInitType type, Tutorial tutorialInstance, Action? onfinish) { }
}
