using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Pace;

/// <summary>What a player remembers of the bosses: the last defeat, and the moment each stage fell.</summary>
internal sealed class BossRecord
{
    private (int Stage, double Power, int Visit)? lastDefeat;

    /// <summary>The day, counted from the first, on which each stage's boss fell.</summary>
    public SortedDictionary<int, int> BeatenOnDay { get; } = [];

    public int Wins { get; private set; }

    public int Defeats { get; private set; }

    /// <summary>The minutes that the player has spent in the game when each stage's boss fell.</summary>
    public SortedDictionary<int, double> BeatenAfterMinutes { get; } = [];

    /// <summary>The day of the run, for the next outcome.</summary>
    public int Day { get; set; }

    /// <summary>The visit under way, counted from the first.</summary>
    public int Visit { get; set; }

    /// <summary>The minutes of play so far.</summary>
    public required Func<double> PlayedMinutes { get; init; }

    /// <summary>The server's clock, by which a boss's hold on the player is measured.</summary>
    public required Func<DateTimeOffset> Now { get; init; }

    /// <summary>When the player came to the stage now open.</summary>
    public required DateTimeOffset StageReachedAt { get; set; }

    private (int Stage, TimeSpan Held) longestHeld;

    /// <summary>The boss that kept the player longest from the moment its stage was reached, the one still unbeaten included.</summary>
    public (int Stage, TimeSpan Held) LongestHeld(int openStage) =>
        IsCampaignOver || longestHeld.Held >= Now() - StageReachedAt ? longestHeld : (openStage, Now() - StageReachedAt);

    public bool IsCampaignOver => BeatenOnDay.ContainsKey(CDT_CampaignManager.Instance.Rows[^1].Id);

    /// <summary>A world's last stage, or the one that opens the arena, is told as soon as it falls, for a run cut short.</summary>
    private static bool IsMilestone(int stage) =>
        stage == Scenarios.ArenaScenario.UnlockStage - 1 || CDT_CampaignManager.Instance.GetInfo(stage + 1) is not { } next
        || next.World != CDT_CampaignManager.Instance.Require(stage).World;

    /// <summary>
    /// Another try makes sense once the deck has grown, or on a later visit: a boss that beat the deck may lose to it the next
    /// time, and a player who comes back and finds the deck no stronger tries it once more before growing it again.
    /// </summary>
    public bool LostWith(int stage, double power) =>
        lastDefeat is { } defeat && defeat.Stage == stage && power <= defeat.Power && defeat.Visit == Visit;

    /// <summary>Whether this stage's boss has beaten the player since the last win.</summary>
    public bool HasBeatenPlayerAt(int stage) => lastDefeat?.Stage == stage;

    public void Fought(int stage, double power, bool won)
    {
        if (won)
        {
            (lastDefeat, Wins) = (null, Wins + 1);
            if (BeatenOnDay.TryAdd(stage, Day))
            {
                EndHold(stage);
                if (IsMilestone(stage))
                    Report.Line($"stage_{stage}", $"beaten on day {Day}, after {PlayedMinutes():0} minutes of play");
            }

            BeatenAfterMinutes.TryAdd(stage, PlayedMinutes());
        }
        else
        {
            (lastDefeat, Defeats) = ((stage, power, Visit), Defeats + 1);
        }
    }

    private void EndHold(int stage)
    {
        var held = Now() - StageReachedAt;
        if (held > longestHeld.Held)
            longestHeld = (stage, held);
        StageReachedAt = Now();
    }
}
