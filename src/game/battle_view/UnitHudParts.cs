using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

// TODO: the battle screen, gauges and portraits; these have only what units call.
namespace Wyrmspin.BattleView;

public sealed class SceneBattleMainPanel : Component
{
    public static SceneBattleMainPanel? Instance { get; set; }

    public PlayerGuage? GetFreeGuage() => null;

    public void ReturnGuage(PlayerGuage gauge) { }

    public CardPlayerDataUI? GetPortrait(NTeamFlag team) => null;

    public void RetrunPortrait(CardPlayerDataUI portrait) { }
}

public sealed class PlayerGuage : BaseUI
{
    public void Init(NPlayer player) { }

    public void AddDamageText(long value, NVitalDealType vitalDealType) { }

    public BuffDataUI? TryAddBuffUI(DT_BuffData_Info buffData) => null;
}

public sealed class CardPlayerDataUI : BaseDataUI<CardPlayerDataUI, NPlayer>
{
    public enum ImageType
    {
        Portrait = 4,
    }
}

public sealed class BuffDataUI : BaseDataUI<BuffDataUI, DT_BuffData_Info>;
