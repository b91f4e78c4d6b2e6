namespace Wyrmspin.Platform;

/// <summary>The place of a help desk. Support is reached by mail.</summary>
public sealed class NHelpShiftManager : Component;
