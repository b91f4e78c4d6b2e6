namespace Wyrmspin.Engine.UI;

/// <summary>What lies below it is neither drawn nor hit outside its box. The box must be upright.</summary>
public sealed class Mask : Component;
