using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Pace;

/// <summary>
/// How strong the arena's rivals were against the player's arena team, and how the fights went by the rival's place in
/// the offer, the strongest first.
/// </summary>
internal sealed class ArenaRecord
{
    private readonly List<double> shares = [];
    private readonly SortedDictionary<int, (int Fought, int Won)> byPlace = [];

    /// <summary>Notes the rivals on offer now, as shares of the team's power.</summary>
    public void Offered()
    {
        double team = ArenaScenario.TeamPower();
        if (team > 0)
            shares.AddRange(NUserManager.sm_Instance.Arena.matchPacketData?.matchList.Select(rival => ArenaScenario.PowerOf(rival) / team) ?? []);
    }

    public void Fought(int place, bool won)
    {
        var (fought, wins) = byPlace.GetValueOrDefault(place);
        byPlace[place] = (fought + 1, wins + (won ? 1 : 0));
    }

    public void Report()
    {
        Playtest.Report.Line("arena_rivals", shares.Count == 0
            ? "none offered"
            : $"{shares.Count} offered, {shares.Min():0.00} to {shares.Max():0.00} of the team's power");
        foreach (var (place, (fought, won)) in byPlace)
            Playtest.Report.Line($"arena_offer_{place + 1}", $"{won} won of {fought}");
    }
}
