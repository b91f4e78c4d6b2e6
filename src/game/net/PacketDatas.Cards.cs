/*
 * Holds the requests and replies for a player's cards: listing, levelling, starring up, fusing,
 * evolving and changing runes. Most changes answer with a DragonRecv, whose card replaces the one
 * held by the client; fusing answers with a chest instead. A rune change takes two requests, an
 * offer and its confirmation.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A reply with a card as it is after the request.</summary>
    public abstract class DragonRecv
    {
        /// <summary>
        /// Null until the reply is filled in, despite the non-nullable type.
        /// </summary>
        public ItemData dragon = null!;
    }

    [PacketName("dragon", Get, 9001)]
    public sealed record GetDragonSend : BaseSendData<GetDragonSend, GetDragonRecv>;

    /// <summary>
    /// Shares its path and reply with GetDragonSend but stays a type of its own, because proxy
    /// factories are looked up by record type.
    /// </summary>
    [PacketName("dragon", Get, 9002)]
    public sealed record GetByCountDragonsSend : BaseSendData<GetByCountDragonsSend, GetDragonRecv>
    {
        public int count => -1;
    }

    public sealed class GetDragonRecv
    {
        public List<ItemData> dragons = [];
    }

    /// <summary>
    /// With levelUp left out, a request raises the card by one level.
    /// </summary>
    [PacketName("dragon/levelup", Command, 9003)]
    public sealed record LevelUpDragonSend(long dragonId, int levelUp = 1) : BaseSendData<LevelUpDragonSend, LevelUpDragonRecv>;

    public sealed class LevelUpDragonRecv : DragonRecv
    {
        public long needMoney;
        public long needDragonCount;
        public long gainExp;
        public long totalExp;
        public long totalMoney;
    }

    [PacketName("dragon/starup", Command, 9004)]
    public sealed record StarUpDragonSend(long dragonId) : BaseSendData<StarUpDragonSend, StarUpDragonRecv>;

    public sealed class StarUpDragonRecv : DragonRecv;

    /// <summary>
    /// Takes its material ids as int, while the other card requests use long, so callers that hold
    /// long ids must convert them.
    /// </summary>
    [PacketName("dragon/fuse", Command, 9005)]
    public sealed record DragonCombineSend(int goalStar, int[] materialDragonIds)
        : BaseSendData<DragonCombineSend, DragonCombineRecv>;

    /// <summary>
    /// Derives from PendingChest, not DragonRecv, so code that updates a card from a DragonRecv
    /// does not cover fusing.
    /// </summary>
    public sealed class DragonCombineRecv : PendingChest
    {
        public long needDragonPotion;
        public long totalDragonPotion;
        public long gainMoney;
        public long totalMoney;
        public VillageRewardBox chest = null!;
    }

    /// <summary>
    /// The two arrays run in step and need equal lengths: ids 11 and 12 with counts 2 and 1 mean
    /// two of card 11 and one of card 12.
    /// </summary>
    [PacketName("dragon/evolution", Command, 9006)]
    public sealed record EvolutionDragonSend(long dragonId, long[] materialDragonIds, long[] materialDragonCnts)
        : BaseSendData<EvolutionDragonSend, EvolutionDragonRecv>;

    public sealed class EvolutionDragonRecv : DragonRecv;

    [PacketName("dragon/rune/upgrade", Command, 9007)]
    public sealed record RuneUpgrandDragonSend(long dragonId) : BaseSendData<RuneUpgrandDragonSend, RuneUpgrandDragonRecv>;

    public sealed class RuneUpgrandDragonRecv : DragonRecv
    {
        public long needRunDusty;
        public long totalRuneDusty;
    }

    /// <summary>
    /// First step of a rune change: it only brings an offer, and the card keeps its rune until
    /// RuneConvertConfirmDragonSend is sent.
    /// </summary>
    [PacketName("dragon/rune/select", Command, 9008)]
    public sealed record RuneConvertDragonSend(long dragonId) : BaseSendData<RuneConvertDragonSend, RuneConvertRecv>;

    public sealed class RuneConvertRecv : DragonRecv
    {
        /// <summary>The rune on offer, which the card gets once it is confirmed.</summary>
        public long changeableRuneId;

        /// <summary>
        /// Cost and new balance come with the offer; the confirmation's reply has neither, so
        /// update the money here.
        /// </summary>
        public long needMoney;
        public long totalMoney;
    }

    /// <summary>
    /// Names the card but not the rune, so the server must go by the offer it made last. The path
    /// is shared with the list requests and the collection reward; the attribute's second argument,
    /// 7 here and 8 there, separates these two.
    /// </summary>
    [PacketName("dragon", 7, Command, 0)]
    public sealed record RuneConvertConfirmDragonSend(long dragonId)
        : BaseSendData<RuneConvertConfirmDragonSend, RuneConvertConfirmDragonRecv>;

    public sealed class RuneConvertConfirmDragonRecv : DragonRecv;

    /// <summary>Takes one card's collection reward, or with 0 all that are due.</summary>
    [PacketName("dragon", 8, Command, 0)]
    public sealed record AcheiveRewardDragonsSend(long dragonId = 0)
        : BaseSendData<AcheiveRewardDragonsSend, AcheiveRewardDragonsRecv>;

    /// <summary>
    /// Gives a list even for a single card's reward, since a request with id 0 can bring several.
    /// </summary>
    public sealed class AcheiveRewardDragonsRecv
    {
        public List<ItemData> rewards = [];
    }
}
