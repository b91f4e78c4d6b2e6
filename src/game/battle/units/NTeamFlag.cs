namespace Wyrmspin.Battle;

/// <summary>A side of the field. A unit on a screen has neither.</summary>
public enum NTeamFlag
{
    User = 1,
    Enemy = 2,
}
