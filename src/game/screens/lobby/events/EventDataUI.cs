/*
 * Supplies an event's texts, icons and slider value to its widget. Each override maps an enum
 * value to a getter, or to null for a kind it does not serve; the getters read Data when they are
 * called, so they follow the event then set and cope with none.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows a running event: the progress of its round, the time left and what earns points.</summary>
public sealed class EventDataUI : BaseDataUI<EventDataUI, PacketDatas.Event>
{
    public enum TextType
    {
        Non,
        Round,
        PointProgress,
        Decs,
        Decs_Howto,
        ButtonString,
        Timer,
        EventPoint_EventSymbol,
        EventPoint_Win,
        EventPoint_Lose,
        EventPoint_Attack,
        EventPoint_RaidTicket,
    }

    public enum ImageType
    {
        Non,
        ButtonIcon,
        PointIcon,
    }

    /// <summary>
    /// Points count from the start of the round: with point 130, progressMin 100 and progressMax
    /// 200, the text reads 30/100 and the slider stands at 0.3.
    /// </summary>
    private long RoundPoints => Data is null ? 0 : Data.point - Data.progressMin;

    private long RoundLength => Data is null ? 0 : Data.progressMax - Data.progressMin;

    private DT_EventMissionPoint_Info? Points => Data?.GetDTData()?.EventPointData;

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.ButtonIcon => () => Data?.GetDTData()?.GetIconSprite(),
        ImageType.PointIcon => () => Data?.GetDTData()?.GetPointIconSprite(),
        _ => null,
    };

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType ? static () => 0 : null;

    /// <summary>
    /// A length of 0, which missing data also gives, would divide by zero; the cast to float keeps
    /// the fraction.
    /// </summary>
    public override GetValueEvent<float>? GetSliderValue(Enum type) =>
        type is TextType.PointProgress ? () => RoundLength == 0 ? 0 : (float)RoundPoints / RoundLength : null;

    /// <summary>
    /// The bare TextType arm must follow the named ones, as it matches every value of that enum.
    /// Point texts come out empty when the event has no point row.
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.PointProgress => () => $"{RoundPoints}/{RoundLength}",
        TextType.Timer => () =>
            Data?.FinishTimer is { } end ? NEncoder.TimeToStringDefault(end.TargetTime - TimerManager.NowServerUTCTime) : "",
        TextType.EventPoint_EventSymbol => () => $"{Points?.EventSymbol3Mactch}",
        TextType.EventPoint_Win => () => $"{Points?.AttackWin}",
        TextType.EventPoint_Lose => () => $"{Points?.AttackLose}",
        TextType.EventPoint_Attack => () => $"{Points?.Attack}",
        TextType.EventPoint_RaidTicket => () => $"{Points?.RaidTicket}",
        TextType => static () => "0",
        _ => null,
    };
}
