using System.Globalization;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>A row of the expedition's list: a stage with its rival and rewards, or the pick of buffs before a stage.</summary>
public sealed class ExpeditionsDataUI : BaseDataUI<ExpeditionsDataUI, RaidStage>
{
    private const string Unknown = "????";

    /// <summary>The buffs on offer, by position.</summary>
    [Authored] public List<SkillDataUI> skills = [];

    [Authored] public SkillDataUI? selectedSkillDataUi;

    public enum TextType
    {
        Non,
        EnemyPlayerNickNmae,
        EnemyPlayerLevel,
        EnemyPlayerPower,
        StageNum,
        IsClear,
    }

    public enum ImageType
    {
        Non,
        BackImage,
        EnemyPlayerPortrait,
    }

    /// <summary>The row's position among the stages, for a row that has no record yet.</summary>
    public int Index { get; private set; }

    public List<SkillDataUI> Skills => skills;

    /// <summary>
    /// Binds the record and the buffs that it offers. Stages without a pick have no offer, or "0"; ids beyond the option
    /// widgets are left out.
    /// </summary>
    public override void Init(RaidStage? data)
    {
        var offers = OffersOf(data);
        foreach (var (position, option) in skills.Index())
            option.Init(CDT_SkillDataManager.Instance.GetInfo(offers.ElementAtOrDefault(position)));
        base.Init(data);
    }

    public override void Refresh(bool forced = false)
    {
        base.Refresh(forced);
        bool choosing = Data is { selectedBuff: 0 };
        foreach (var option in skills)
        {
            option.Entity.SetActive(choosing);
            option.Extra<Entity>(0).SetActive(choosing);
            option.Refresh();
        }

        if (Data is { selectedBuff: not 0 } picked && skills.Count >= 2)
        {
            skills[1].Entity.SetActive(true);
            selectedSkillDataUi?.Init(CDT_SkillDataManager.Instance.GetInfo(picked.selectedBuff));
            selectedSkillDataUi?.Refresh();
        }
    }

    public void SetIndex(int index) => Index = index;

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => NumberOf(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.EnemyPlayerNickNmae => () => Data?.nickname ?? Unknown,
        TextType.EnemyPlayerPower => null,
        TextType.StageNum => () => $"{NumberOf(TextType.StageNum)}",
        TextType key => () => Data is null ? Unknown : $"{NumberOf(key)}",
        _ => null,
    };

    /// <summary>The skill ids on offer; 0 where a position offers none.</summary>
    public static List<int> OffersOf(RaidStage? stage)
    {
        if (string.IsNullOrWhiteSpace(stage?.stageBuff))
            return [];

        return
        [
            .. stage.stageBuff.Split(',').Select(part =>
                int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0),
        ];
    }

    private long NumberOf(TextType key) => (key, Data) switch
    {
        (TextType.EnemyPlayerLevel, { } stage) => stage.level,
        (TextType.IsClear, { } stage) => stage.isSuccess,
        (TextType.StageNum, { } stage) => stage.stage,
        (TextType.StageNum, null) => Index + 1,
        _ => 0,
    };
}
