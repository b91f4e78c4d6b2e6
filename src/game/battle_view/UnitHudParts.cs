/*
 * Gives battle code its way to the battle screen, the gauges over units and their portraits. A
 * unit asks the panel for a gauge or portrait and hands it back through the matching return
 * method. Both requests can yield null, so callers must cope with having neither.
 */
using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

// TODO: the battle screen, gauges and portraits; these have only what units call.
namespace Wyrmspin.BattleView;

public sealed class SceneBattleMainPanel : BasicUIPanel
{
    public SkillDataUI synergyDataUI = null!;
    public OtherUserDataUI OtherUserDataUI = null!;
    public Entity Btn_Close = null!;
    public Entity? Btn_OpenChest;
    public int RewardChestId;
    public List<Net.PacketDatas.ItemData>? RewardChestItems;
    public Action? ActionOnChestClose;

    public void ShowResult(object? reply) { }

    public void ShowDuongeonResult(int dungeonId, int[] dmgList) { }

    public void GetPlunderDamageReward(NPlayer player) { }

    public void OnClick_BtnFinish() { }

    /// <summary>
    /// Null until other code assigns it; the panel does not register itself.
    /// </summary>
    public static SceneBattleMainPanel? Instance { get; set; }

    public PlayerGuage? GetFreeGuage() => null;

    public void ReturnGuage(PlayerGuage gauge) { }

    public CardPlayerDataUI? GetPortrait(NTeamFlag team) => null;

    public void RetrunPortrait(CardPlayerDataUI portrait) { }
}

public sealed class PlayerGuage : BaseUI
{
    public void Init(NPlayer player) { }

    /// <summary>
    /// Takes a long because NPlayer.HPRecovery passes a difference of Hp values. Recovery arrives
    /// only when Hp rose, but TakeDamage also reports a hit of 0.
    /// </summary>
    public void AddDamageText(long value, NVitalDealType vitalDealType) { }

    public BuffDataUI? TryAddBuffUI(DT_BuffData_Info buffData) => null;

    public void TryAddBuffUI(DT_BuffType_Info buffType) { }
}

public sealed class CardPlayerDataUI : BaseDataUI<CardPlayerDataUI, NPlayer>
{
    public enum ImageType
    {
        Portrait = 4,
    }
}

public sealed class BuffDataUI : BaseDataUI<BuffDataUI, DT_BuffData_Info>;


