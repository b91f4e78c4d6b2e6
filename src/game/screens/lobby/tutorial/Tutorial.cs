using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Runs the steps of one tutorial.</summary>
public class Tutorial : Component
{
    // TODO: the step list and its runner.
    public sealed class Step
    {
        /// <summary>Its numbers, whose meaning depends on the kind of step.</summary>
        public int[] values = [];
    }

    /// <summary>The boss battle under way is the tutorial's, and goes back to the waves without a result screen.</summary>
    public static bool ForcedBossBattle;

    public static Tutorial? ActiveTutorial { get; private set; }

    // TODO: keep both for the steps.
    /// <param name="questTarget">What its pointer is to show, when the screen that starts it has found that.</param>
    public void Init(QuestInstance quest, Entity? questTarget = null) { }

    protected override void OnCreated() => ActiveTutorial = this;
}
