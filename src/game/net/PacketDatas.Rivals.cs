using Wyrmspin.Shell;
using Wyrmspin.Tables;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>Another player: an opponent, an entry of a ranking or a friend.</summary>
    public class OtherUserInfo
    {
        /// <summary>The picture on the social network, which the client looks up together with <see cref="FBName"/>.</summary>
        [IgnorPacketParam] public Sprite? FBPortrate;

        public string FBName = "";
        public PlatformType platformType;
        public string platformKey = "";
        public string nickname = "";
        public string profile = "";
        public int level;
        public int deckPower;
        public long arenaMedal;
        public int rank;
        public int idx;
        public string matchId = "";
        public NRankGrade grade;
        public List<ItemData> deck = [];

        // The replies of the arena and of plunder have their own names for the same values.
        public string opponentPlatformKey { get => platformKey; set => platformKey = value; }
        public string opponentNickname { get => nickname; set => nickname = value; }
        public string opponentProfile { get => profile; set => profile = value; }
        public int opponentLevel { get => level; set => level = value; }
        public int opponentDeckPower { get => deckPower; set => deckPower = value; }
        public long opponentArenaMedal { get => arenaMedal; set => arenaMedal = value; }
        public int rankPoint { get => (int)arenaMedal; set => arenaMedal = value; }
        public int ranking { get => rank; set => rank = value; }

        /// <summary>Takes over who the other player is, but not their standing or deck.</summary>
        public void SetData(OtherUserInfo other)
        {
            (platformKey, nickname, profile) = (other.platformKey, other.nickname, other.profile);
            (level, deckPower) = (other.level, other.deckPower);
            (FBName, FBPortrate) = (other.FBName, other.FBPortrate);
        }
    }

    /// <summary>A past battle with another player.</summary>
    public class BattleInfo : OtherUserInfo
    {
        public Type info;
        public int isRevenged;
        public string time = "";

        public enum Type
        {
            attack = 0,
            invasion = 1,
        }
    }

    public sealed class OpponentDeckInfo
    {
        public List<ItemData> opponentDeckInfo = [];
    }
}
