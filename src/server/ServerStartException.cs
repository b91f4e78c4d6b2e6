namespace Wyrmspin.Server;

/// <summary>The server could not start. The message is one sentence, fit to show as it is.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
