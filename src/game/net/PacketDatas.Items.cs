using Wyrmspin.Tables;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>One owned card or item, or one entry of a reward.</summary>
    public sealed class ItemData
    {
        /// <summary>Set by the client while the entry is new to the player.</summary>
        public bool isNewItem;

        public long id;

        /// <summary>The quantity; for a card, the copies held.</summary>
        public long count;

        public int star;
        public int level;
        public long runeId;

        /// <summary>The share of its health that a card keeps between expedition battles.</summary>
        public float hpRate = 1;

        /// <summary>0 until the card's collection reward has been taken.</summary>
        public int isReceivedReward;

        public bool isAddPurchase;
        public int equipRuneType;
        public List<RuneData>? runeDatas;

        public ItemData()
        {
        }

        public ItemData(long id, long count)
        {
            this.id = id;
            this.count = count;
        }

        public ItemData(long id, int level, int star, long count, long runeId) : this(id, count)
        {
            this.level = level;
            this.star = star;
            this.runeId = runeId;
        }

        /// <summary>Copies what <see cref="Reset"/> does.</summary>
        public ItemData(ItemData other) => Reset(other);

        public int MaxLevel => CDT_ConstantManager.GetMaxLevel(star);

        /// <summary>Takes over the other record's identity and growth. The marks and the runes stay as they are.</summary>
        public void Reset(ItemData other)
        {
            id = other.id;
            star = other.star;
            level = other.level;
            count = other.count;
            hpRate = other.hpRate;
            runeId = other.runeId;
            isReceivedReward = other.isReceivedReward;
        }
    }

    /// <summary>One rune of a card.</summary>
    public sealed class RuneData
    {
        public int Type;
        public int Level;

        /// <summary>The option ids by slot; 0 for an empty slot.</summary>
        public int[]? Options;

        public void Reset(RuneData other)
        {
            Type = other.Type;
            Level = other.Level;
            Options = other.Options;
        }
    }
}
