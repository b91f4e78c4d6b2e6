/*
 * Lists, equips and upgrades the runes of a card and changes their options. Each request names the
 * card by DragonID, and all but GetRunesSend add the RuneType. Changing an option takes two steps:
 * ChangeOptionSend brings back a NewOptionID, and ApplyOptionSend then settles the choice for that
 * slot.
 */
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>
    /// DragonID is an int in the rune requests, while ItemData.id is a long, so a card's id needs
    /// an explicit cast here.
    /// </summary>
    [PacketName("rune/get", Command, 21001)]
    public sealed record GetRunesSend(int DragonID) : BaseSendData<GetRunesSend, GetRunesRecv>;

    public sealed class GetRunesRecv
    {
        public List<RuneData> RuneList = [];
    }

    [PacketName("rune/equip", Command, 21002)]
    public sealed record RuneEquipSend(int DragonID, int RuneType) : BaseSendData<RuneEquipSend, RuneEquipRecv>;

    /// <summary>
    /// Has no fields, so the type now equipped has to be taken from the request.
    /// </summary>
    public sealed class RuneEquipRecv;

    [PacketName("rune/upgrade", Command, 21003)]
    public sealed record RuneUpgradeSend(int DragonID, int RuneType) : BaseSendData<RuneUpgradeSend, RuneUpgradeRecv>;

    public sealed class RuneUpgradeRecv
    {
        public int Level;
        public long ResultCoin;
        public int ResultGem;
    }

    [PacketName("rune/changeoption", Command, 21004)]
    public sealed record ChangeOptionSend(int DragonID, int RuneType, int OptionSlot)
        : BaseSendData<ChangeOptionSend, ChangeOptionRecv>;

    public sealed class ChangeOptionRecv
    {
        public int NewOptionID;
        public int RemainRuneStoneA;
        public int RemainRuneStoneB;
        public int RemainRuneStoneC;
    }

    /// <summary>
    /// Carries no option id, only the IsNewOption flag, so it makes sense only for the same card,
    /// rune type and slot as the ChangeOptionSend before it.
    /// </summary>
    [PacketName("rune/applyoption", Command, 21005)]
    public sealed record ApplyOptionSend(int DragonID, int RuneType, int OptionSlot, bool IsNewOption)
        : BaseSendData<ApplyOptionSend, ApplyOptionRecv>;

    public sealed class ApplyOptionRecv;
}
