namespace Wyrmspin.Battle;

public enum NPlayerState
{
    Enable,

    /// <summary>Fallen, but it can still be revived.</summary>
    Disable,
    Destroy,
}
