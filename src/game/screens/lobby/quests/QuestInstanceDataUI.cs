using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Shows a quest at its current step.</summary>
public sealed class QuestInstanceDataUI : BaseDataUI<QuestInstanceDataUI, QuestInstance>
{
    [Authored] public ItemInstanceDataUI? rewardDataUI;

    public enum TextType
    {
        Non,
        Name,
        Desc,
        Prograss,

        /// <summary>0 while it runs, 1 when it can be claimed, 2 when it is finished.</summary>
        Step,

        StepPerMax,
        ComplateStepPerMax,
    }

    public long GetLongValue(TextType type) => (type, Data) switch
    {
        (TextType.Step, { packetData.isFinish: true }) => 2,
        (TextType.Step, { IsDue: true }) => 1,
        _ => 0,
    };

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<float>? GetSliderValue(Enum type) => type is TextType.Prograss ? Share : null;

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Data?.DTData.Name?.GetString(),
        TextType.Desc => () => Data?.DTData.Desc?.GetString1(new Counted(Data.DTData.QuestClearConditionValue)),
        // What is counted past the goal earns nothing more, so the count stops there: 20/20, not 21/20. The numbers are
        // grouped as the goal's own line groups them: "790/2,000" under "Spend 2,000 spins".
        TextType.Prograss => () => Data is null
            ? "err"
            : $"{new Counted(Math.Min(Data.packetData.progress, Data.QuestConditionValue))}/{new Counted(Data.QuestConditionValue)}",
        TextType.StepPerMax => () => OfAllSteps(Data?.packetData.step),
        TextType.ComplateStepPerMax => () =>
            OfAllSteps(Data is { packetData.isFinish: true } ? Data.DTGroup.Count : Data?.packetData.step - 1),
        _ => null,
    };

    public override void Refresh(bool forced = false)
    {
        rewardDataUI?.Init(Data?.DTData.RewadData);
        rewardDataUI?.Refresh();
        base.Refresh(forced);
    }

    private string? OfAllSteps(int? step) => Data is null ? null : $"{step}/{Data.DTGroup.Count}";

    private float Share() => Data switch
    {
        null => 0,
        { packetData.isFinish: true } => 1,
        _ => (float)((double)Data.packetData.progress / Data.QuestConditionValue),
    };
}
