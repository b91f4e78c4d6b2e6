namespace Wyrmspin.User;

/// <summary>An event needs no model of its own: the event manager works on the server's records.</summary>
public sealed class EventInstance;
