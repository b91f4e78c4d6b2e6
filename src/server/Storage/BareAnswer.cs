namespace Wyrmspin.Server.Storage;

/// <summary>The reply to a request without a body, as its data went out before scrambling, for a repeat of it.</summary>
internal sealed record BareAnswer(DateTimeOffset At, string Reply);
