/*
 * Keeps the amount and result code of the latest SetGetGold call, moves the effect for that code
 * under a common parent, and runs a half-second countdown that IsEffectDisplay reads.
 */
namespace Wyrmspin.Slot;

/// <summary>An earlier display of a spin's coins, which no scene holds.</summary>
public sealed class NSlotGetGoldInfo : Component
{
    private const float DisplaySeconds = 0.5f;
    private const int NoResult = 12;

    public static NSlotGetGoldInfo? sm_Instance;

    [Authored] public Entity? m_GetGoldBaseObj;
    [Authored] public Entity? GetGoldEffParent;

    /// <summary>By result code.</summary>
    [Authored] public Entity?[] m_ResultGuiEffs = [];

    public float Timer;
    public long addValue;
    public int rollerResult;

    public void SetGetGold(long addValue, int rollerResult)
    {
        (this.addValue, this.rollerResult, Timer) = (addValue, rollerResult, DisplaySeconds);
        // A code outside the array, or an empty slot in it, gives null and moves nothing.
        if (GetGoldEffParent.Exists())
            m_ResultGuiEffs.ElementAtOrDefault(rollerResult).IfExists()?.SetParent(GetGoldEffParent);
    }

    /// <summary>
    /// Still true at exactly 0, so also before the first countdown is set.
    /// </summary>
    public bool IsEffectDisplay() => Timer >= 0;

    public void AfterEffect() { }

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnFirstStep() => SetGetGold(-1, NoResult);

    protected override void OnFrame() => Timer -= Time.Delta;
}
