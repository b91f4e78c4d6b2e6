/*
 * Turns one campaign stage row into the values that bound labels and objects ask for by TextType.
 * Refresh fills the reward cells and then lets the base class refresh the rest. The GetText and
 * GetObject overrides return delegates that read Data when they are called, so they follow a later
 * change of stage. Whole numbers come from GetLongValue, on which the float and string versions
 * fall back.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using static System.FormattableString;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows a campaign stage: where it lies, what it pays, and the slot machine's prizes and odds there.</summary>
public sealed class StageDataUI : BaseDataUI<StageDataUI, DT_Campaign_Info>
{
    /// <summary>For the items that idle play earns.</summary>
    [Authored] public List<ItemInstanceDataUI> rewardUIs = [];

    /// <summary>
    /// The order carries meaning. GetLongValue and GetText test ranges with &gt;=, and a chance's
    /// grade is its distance from the Bronze member, so each group of four must stay together in
    /// grade order, with the normal group before the epic one and nothing unrelated after them.
    /// </summary>
    public enum TextType
    {
        Non,
        World,
        WorldName,
        WorldDescription,
        Stage,
        GetGoldPer5S,
        GetExpPer5S,

        /// <summary>Counts spins.</summary>
        CleareRewardGold,
        CleareRewardExp,
        CleareRewardDragonPotion,
        SlotMachinCoin1Match,
        SlotMachinCoin2Match,
        SlotMachinCoin3Match,
        SlotMachinBundle1Match,
        SlotMachinBundle2Match,
        SlotMachinBundle3Match,
        SlotMachinSpin,
        NormalMatchBronzeRate,
        NormalMatchSilverRate,
        NormalMatchGoldRate,
        NormalMatchPlatinumRate,
        EpicMatchBronzeRate,
        EpicMatchSilverRate,
        EpicMatchGoldRate,
        EpicMatchPlatinumRate,
    }

    public enum ImageType
    {
        Non,
    }

    public override void Refresh(bool forced = false)
    {
        // Without a stage the list is empty, which hides all cells.
        var rewards = Data?.AutoPlayReward ?? [];
        foreach (var (index, cell) in rewardUIs.Index())
        {
            // With three rewards and five cells, cells 0 to 2 are filled and cells 3 and 4 are
            // hidden.
            cell.Entity.SetActive(index < rewards.Count);
            if (index >= rewards.Count)
                continue;

            cell.Init(rewards[index]);
            cell.Refresh();
        }

        base.Refresh(forced);
    }

    /// <summary>
    /// Gives 0 without a stage or for a type that has no whole number. The epic range is tested
    /// first because its members also satisfy the normal range's test. EpicMatchSilverRate is 1
    /// above its Bronze, so Chance reads element 2 of the rates.
    /// </summary>
    public long GetLongValue(TextType type) => Data is not { } stage ? 0 : type switch
    {
        TextType.World => stage.World,
        TextType.Stage => stage.Stage,
        TextType.GetGoldPer5S => (long)stage.MoneyReward,
        TextType.CleareRewardGold => stage.StageClearSpin,
        TextType.CleareRewardExp => stage.StageClearExp,
        TextType.CleareRewardDragonPotion => stage.StageClearPotion,
        TextType.SlotMachinCoin1Match => stage.GetCoin1MatchGold(),
        TextType.SlotMachinCoin2Match => stage.GetCoin2MatchGold(),
        TextType.SlotMachinCoin3Match => stage.GetCoin3MatchGold(),
        TextType.SlotMachinBundle1Match => stage.GetBundle1MatchGold(),
        TextType.SlotMachinBundle2Match => stage.GetBundle2MatchGold(),
        TextType.SlotMachinBundle3Match => stage.GetBundle3MatchGold(),
        TextType.SlotMachinSpin => stage.GetSpinMatchRewardCount(),
        >= TextType.EpicMatchBronzeRate => Chance(stage.EpicMatchChest, type - TextType.EpicMatchBronzeRate),
        >= TextType.NormalMatchBronzeRate => Chance(stage.NormalMatchChest, type - TextType.NormalMatchBronzeRate),
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// Experience needs its own case ahead of the general one, as GetLongValue answers 0 for it.
    /// </summary>
    public override GetValueEvent<float>? GetTextFloat(Enum type) => type switch
    {
        TextType.GetExpPer5S => () => Data?.ExpReward ?? 0,
        TextType key => () => GetLongValue(key),
        _ => null,
    };

    public override GetValueEvent<string?>? GetTextString(Enum type) => type is TextType key ? () => GetText(key) : null;

    // The chances begin with a grade that no dragon has.
    private static int Chance(DT_Chest_Info? chest, int gradesAboveBronze) =>
        chest?.RandomDT?.GradeChanceRate.ElementAtOrDefault(gradesAboveBronze + 1) ?? 0;

    /// <summary>
    /// Gold is written here with its fraction, which GetLongValue cuts off: 12.5 reads "12.5/5s"
    /// here but 12 there. The last range takes in the epic chances too, so both groups get a
    /// percent sign. A name without a string row gives null.
    /// </summary>
    private string? GetText(TextType type) => Data is not { } stage ? "" : type switch
    {
        TextType.WorldName => CDT_StringManager.Instance.GetInfo(stage.WorldName)?.GetString(),
        TextType.WorldDescription => CDT_StringManager.Instance.GetInfo(stage.WorldDesc)?.GetString(),
        TextType.GetGoldPer5S => Invariant($"{stage.MoneyReward}/5s"),
        TextType.GetExpPer5S => Invariant($"{stage.ExpReward}/5s"),
        >= TextType.NormalMatchBronzeRate => $"{GetLongValue(type)}%",
        _ => $"{GetLongValue(type)}",
    };
}
