using Wyrmspin.BattleView;
using Wyrmspin.Game.Tests.Battle.Manager;
using Wyrmspin.Slot;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.BattleView;

/// <summary>Gives a test the shipped HUD over a battle that stands still.</summary>
public abstract class HudTest : BattleTest
{
    protected static SceneBattleMainPanel Hud => SceneBattleMainPanel.Instance!;

    protected static string[] TextsOf(Entity root) => [.. root.GetAllBelow<Label>().Select(label => label.Text)];

    /// <summary>Two dragons a side, of 1000 health each.</summary>
    protected void Begin(BattleTypeEnum type)
    {
        Begin(type, Deck(100, 90), Deck(80, 70));
        Step();
    }

    /// <summary>Brings a battle to where its result is due.</summary>
    protected void Conclude(BattleTypeEnum type, ResultType outcome)
    {
        Begin(type);
        Manager.result = outcome;
        Manager.SetBattleGameStep(NBattleGameStep.GameClear);
    }

    protected override void CleanUp()
    {
        (NSlotGameManager.BattleFromHold, User.m_InvadeInfo.m_UserGold, User.MathcedPlayerData) = (false, 0, null);
        base.CleanUp();
    }
}
