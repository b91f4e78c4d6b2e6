using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// Runs the steps of one tutorial, one after another. Its place in the list is never stored: the server keeps the progress in
/// the tutorial's quest, which the <see cref="StepType.Complate"/> step claims.
/// </summary>
public sealed partial class Tutorial : Component
{
    /// <summary>Begins the line that each step writes to the log as it runs, so that a log tells where a player stood.</summary>
    public const string StepLog = "Tutorial step ";

    /// <summary>The tutorial's steps, in order.</summary>
    [Authored] public List<Step> steps = [];

    /// <summary>The boss battle under way is the tutorial's, and goes back to the waves without a result screen.</summary>
    public static bool ForcedBossBattle;

    /// <summary>The tutorial that runs now. Test it with <c>Exists()</c>: one that has ended stays readable.</summary>
    public static Tutorial? ActiveTutorial { get; private set; }

    /// <summary>Runs once the last step has run.</summary>
    public Action? OnFinish { get; set; }

    public QuestInstance QuestInstance { get; private set; } = null!;

    /// <summary>What a pointer at the quest's target points at, when the screen that started it has found that.</summary>
    public Entity? QuestTarget { get; private set; }

    /// <summary>The full-screen blocker that is shown during waits, made on demand.</summary>
    public BasicUIPanel? Tutorial_Block { get; private set; }

    public BasicUIPanel? Tutorial_Cutscene { get; private set; }

    /// <summary>The step to run next.</summary>
    public int stepIndex { get; private set; }

    /// <param name="questTarget">What its pointer is to show, when the screen that starts it has found that.</param>
    public void Init(QuestInstance quest, Entity? questTarget = null) => (QuestInstance, QuestTarget) = (quest, questTarget);

    /// <summary>
    /// Runs the step at <see cref="stepIndex"/>. Without arguments, so that a template's controls can call it too.
    /// </summary>
    public void RunNextStep()
    {
        if (stepIndex >= steps.Count)
        {
            Finish();
            return;
        }

        Log.Info($"{StepLog}{stepIndex}: {steps[stepIndex].Action}");
        Run(steps[stepIndex]);
    }

    protected override void OnCreated() => ActiveTutorial = this;

    protected override void OnDestroyed()
    {
        Tutorial_Block.IfExists()?.Entity.Destroy();
        if (ActiveTutorial == this)
            ActiveTutorial = null;
    }

    private void Finish()
    {
        if (ActiveTutorial == this)
            ActiveTutorial = null;
        OnFinish?.Invoke();
        Entity.Destroy();
    }

    /// <summary>Goes on to the next step at once.</summary>
    private void Next()
    {
        stepIndex++;
        RunNextStep();
    }

    /// <summary>Goes on to the next step, which the step's panel, reply or routine runs later.</summary>
    private void Advance() => stepIndex++;
}
