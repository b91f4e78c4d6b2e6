using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>A row of the arena's grades: what it takes to hold one, and what it earns at a season's end.</summary>
public sealed class ArenaRewardDataUI : BaseDataUI<ArenaRewardDataUI, DT_ArenaData_Info>
{
    [Authored] public ItemInstanceDataUI? rewardDataUI;

    public enum TextType
    {
        Non,
        RankCondition,

        /// <summary>1 for a range of places, 3 for the least points, else 0.</summary>
        ConditionType,

        RankDescription,
    }

    public enum ImageType
    {
        Non,
        Icon,
    }

    public long GetLongValue(TextType type) =>
        type == TextType.ConditionType && Data?.ConditionType is { } kind && Enum.IsDefined(kind) ? (long)kind : 0;

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.RankCondition => () => Data is null ? null : ConditionText(Data),
        TextType.RankDescription => () => Data?.DTRankDescription?.GetString(),
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) =>
        type is ImageType.Icon ? () => Data?.IconSprite : null;

    public override void Refresh(bool forced = false)
    {
        if (rewardDataUI is not null && Data?.RewardItemInsts.FirstOrDefault() is { } reward)
        {
            if (!rewardDataUI.Shows(reward))
                rewardDataUI.Init(reward);
            rewardDataUI.Refresh(forced);
        }

        base.Refresh(forced);
    }

    // The least points of a league are grouped as the ranking beside them shows points: 1,200, as the top players' 1,808.
    private static string ConditionText(DT_ArenaData_Info grade) => grade switch
    {
        { ConditionType: NConditionType.Value, RankCondition: [var first, var last] } when first != last => $"{first}~{last}",
        { RankCondition: [var first, ..] } => $"{first:#,0}",
        _ => "",
    };
}
