namespace Wyrmspin.Server.Wire;

/// <summary>
/// A refusal given as a request's outcome rather than thrown, so that its transaction still commits what it keeps of the
/// request: its key, so that it is refused alike when it comes again. It changes the account no more than a thrown one.
/// </summary>
internal sealed record Refused(Refusal Reason);
