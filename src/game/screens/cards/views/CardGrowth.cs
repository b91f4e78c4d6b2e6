using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>The way in which a dragon can grow right now.</summary>
public enum GrowthStep
{
    None,
    LevelUp,
    StarUp,
    Evolve,
}

/// <summary>How far a dragon has grown and what its next step costs, as every view of it tells.</summary>
public static class CardGrowth
{
    private static NUserManager Player => NUserManager.sm_Instance;

    extension(NCardInstance card)
    {
        public bool IsOwned => Player.FindCard(card.PacketData.id) is not null;

        /// <summary>Owned now or once: the collection shows it in colour and owes its reward.</summary>
        public bool IsCollected => card.PacketData.count >= NUserManager.UsedUpCount;

        public int MaxLevel => CDT_ConstantManager.GetMaxLevel(card.Grade);

        public bool IsAtMaxLevel => card.PacketData.level >= card.MaxLevel;

        public bool HasAllStars => card.PacketData.star >= card.Grade;

        /// <summary>The coins for the next level.</summary>
        public int NeedMoney => card.NextLevelInfo?.GetNeedMoney(card.Grade) ?? 0;

        /// <summary>The copies for the next star.</summary>
        public int NeedCount => card.NextLevelInfo?.GetNeedTierUpCnt(card.PacketData.star) ?? 0;

        public bool CanAffordLevel => Player.Coin >= card.NeedMoney;

        public bool CanStarUp => !card.HasAllStars && card.PacketData.count >= card.NeedCount;

        /// <summary>The greatest step that the player can pay for.</summary>
        public GrowthStep NextStep => card switch
        {
            { HasAllStars: true, IsAtMaxLevel: true, Grade: 4 or 5 } => HasTokens(card) ? GrowthStep.Evolve : GrowthStep.None,
            { CanStarUp: true } => GrowthStep.StarUp,
            { IsAtMaxLevel: false, CanAffordLevel: true } => GrowthStep.LevelUp,
            _ => GrowthStep.None,
        };

        internal string LevelText => $"Lv.{card.PacketData.level}";

        internal string LevelOfMaxText => $"{card.PacketData.level}/{card.MaxLevel}";

        internal string CopiesText(GrowthStep step) =>
            $"{card.PacketData.count}/{(step == GrowthStep.Evolve || card.NeedCount == 0 ? "max" : card.NeedCount)}";

        internal float CopiesShare(GrowthStep step) =>
            step == GrowthStep.Evolve || card.NeedCount == 0 ? 1 : (float)card.PacketData.count / card.NeedCount;
    }

    private static bool HasTokens(NCardInstance card) =>
        Player.Item(CDT_ItemManager.GetTokenItemdEnumFromGrade(card.Grade)).Count >= card.DTData.RecipeCount.FirstOrDefault();
}
