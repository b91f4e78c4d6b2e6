/*
 * Answers the UI's requests for battle numbers with delegates, so the enemy's TeamHealth is read
 * afresh whenever one is called. A key from another enum gets null. The slider shows the health
 * left, while PlunderBonusStep goes by the health lost.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.BattleView;

/// <summary>Shows how far the enemy team has been worn down.</summary>
public sealed class BattleDataUI : BaseDataUI<BattleDataUI, SceneBattleMainPanel>
{
    public enum TextType
    {
        Non,
        StageProgress,
        PlunderBonusStep,
    }

    public enum ImageType
    {
        Non,
    }

    /// <summary>The losses, in percent, at which a plunder reaches each bonus step.</summary>
    public static DT_Constant_Info plunderBonusCardRoul => CDT_ConstantManager.Get(ConstantType.PVP_CARD_REWARD_FACTOR);

    private static TeamHealth Enemy => TeamHealth.Of(NTeamFlag.Enemy);

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => NumberOf(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type is TextType key ? () => $"{NumberOf(key)}" : null;

    /// <summary>
    /// Left 30 of Max 120 gives 0.25; if either is zero the slider gets 0, which also avoids
    /// dividing by zero.
    /// </summary>
    public override GetValueEvent<float>? GetSliderValue(Enum type) =>
        type is TextType.StageProgress ? () =>
            Enemy is { Left: > 0, Max: > 0 } health ? (float)health.Left / health.Max : 0 : null;

    private static long NumberOf(TextType key)
    {
        if (key != TextType.PlunderBonusStep)
            return 0;

        long lost = Enemy.LostPercent;
        // With thresholds 30, 60 and 90, a loss of 65 last matches index 1 and gives step 2; a
        // loss of 10 matches none, so -1 becomes 0. This relies on the thresholds ascending.
        return plunderBonusCardRoul.IntValues.FindLastIndex(threshold => lost >= threshold) + 1;
    }
}
