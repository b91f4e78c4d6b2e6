namespace Wyrmspin.Platform;

public sealed record FacebookToken(string UserId, string Text, IReadOnlyList<string> Permissions);

/// <param name="RawResult">JSON, when there is no error.</param>
public sealed record FacebookResult(string RawResult = "", string Error = "", bool Cancelled = false);

/// <summary>Answers arrive on the main thread.</summary>
public interface IFacebookClient
{
    string AppId { get; }

    bool IsInitialized { get; }

    /// <summary>None while nobody is logged in.</summary>
    FacebookToken? Token { get; }

    /// <param name="gameShown">Told when the client's own screens hide the game, and when they give it back.</param>
    void Init(Action? done, Action<bool> gameShown);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookResult> done);

    void LogOut();

    /// <summary>A Graph GET.</summary>
    void Get(string query, Action<FacebookResult> done);

    void AppRequest(string message, int maxRecipients, Action<FacebookResult> done);

    /// <param name="done">Gets the picture, or none and the error.</param>
    void DownloadPicture(string url, Action<Sprite?, string> done);
}
