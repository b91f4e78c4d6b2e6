/*
 * Feeds labels with the three-bundle prize: GetTextString returns a delegate that looks the stage
 * up afresh on each call, so its text follows a stage change.
 */
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Slot;

/// <summary>Shows the machine's top prize at the player's stage, and at the stage before.</summary>
public sealed class SlotmachineDataUI : BaseDataUI<SlotmachineDataUI, DT_SlotMachine_Info>
{
    public enum TextType
    {
        Non,
        Bundle3MatchGold,
        LastBundle3MatchGold,
    }

    public enum ImageType
    {
        Non,
    }

    private static DT_Campaign_Info Stage => NUserManager.sm_Instance.CampaignWaveData.DTData;

    /// <summary>
    /// When the table has no row for the id before the stage's, the earlier prize reads 0.
    /// </summary>
    public long GetLongValue(TextType type) => type switch
    {
        TextType.Bundle3MatchGold => Stage.GetBundle3MatchGold(),
        TextType.LastBundle3MatchGold => CDT_CampaignManager.Instance.GetInfo(Stage.Id - 1)?.GetBundle3MatchGold() ?? 0,
        _ => 0,
    };

    /// <summary>
    /// A key from another enum gets null, not a delegate.
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) =>
        type is TextType key ? () => $"{GetLongValue(key):#,0}" : null;
}
