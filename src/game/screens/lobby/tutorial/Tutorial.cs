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
}
