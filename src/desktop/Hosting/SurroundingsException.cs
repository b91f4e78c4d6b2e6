namespace Wyrmspin.Desktop.Hosting;

/// <summary>The game cannot run here, through no fault of its own. The message is one sentence for the player.</summary>
public sealed class SurroundingsException(string message, Exception? cause = null) : Exception(message, cause);
