using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Platform;

/// <summary>The one made-up player that a stand-in provider knows on this install.</summary>
internal sealed class StandInPlayer(string provider)
{
    public const string GivenName = "Dragon";
    public const string FamilyName = "Tamer";
    public const string Name = GivenName + FamilyName;

    /// <summary>Stored protected, since the game's server takes it as the key to the account.</summary>
    public string Id
    {
        get
        {
            string key = $"StandIn_{provider}_Id";
            if (!Settings.Has(key))
                Settings.SetProtected(key, NewToken());
            return Settings.GetProtected(key);
        }
    }

    public static string NewToken() => Guid.NewGuid().ToString("N");
}
