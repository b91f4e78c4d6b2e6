namespace Wyrmspin.User;

/// <summary>How far the player has got with the daily wheel.</summary>
public sealed class DailyRouletteInfo
{
    public int Step;

    /// <summary>The last play, in UTC.</summary>
    public DateTime Playtime;
}
