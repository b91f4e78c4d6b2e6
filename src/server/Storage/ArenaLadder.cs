namespace Wyrmspin.Server.Storage;

internal sealed partial class ArenaStanding
{
    /// <summary>The season that the standing belongs to, 0 before the account's first.</summary>
    public int Season { get; set; }

    /// <summary>The bots of the season, best first. They keep their points, so only the player moves.</summary>
    public List<LadderBot> Ladder { get; set; } = [];

    /// <summary>
    /// The player's points when the bots of the season were given their names and teams, after the player's arena team; none
    /// until they are, as in a store from before the bots kept their teams.
    /// </summary>
    public int? RivalsMadeAt { get; set; }

    public int LastMatchIndex { get; set; }

    /// <summary>The places of the ladder whose bots have been offered this season, the one offered last at the end.</summary>
    public List<int> ShownPlaces { get; set; } = [];

    /// <summary>
    /// The place of the bot that the last match was won against, which the next offers leave out; none after a loss or once
    /// those offers are made.
    /// </summary>
    public int? LastBeaten { get; set; }

    /// <summary>The opponents offered last; a battle can be begun only against one of them.</summary>
    public List<ArenaMatch> Offered { get; set; } = [];

    /// <summary>Begun and not ended.</summary>
    public ArenaMatch? Open { get; set; }

    /// <summary>How the last ranked season ended, until the client has been told.</summary>
    public SeasonResult? Unseen { get; set; }
}

internal sealed record LadderBot(Bot Bot, int Points);

/// <param name="Rival">The ladder's bot as it was offered.</param>
internal sealed record ArenaMatch(string Id, int Season, Bot Rival, int Points);

/// <param name="Grade">The client's number for the grade's kind.</param>
internal sealed record SeasonResult(int Season, int Points, int Ranking, int Grade, int RewardGroup);
