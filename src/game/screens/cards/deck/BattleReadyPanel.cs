using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: show both decks and start the battle.
public sealed class BattleReadyPanel : BasicUIPanel
{
    public bool autoContinue;
    public Action? OnClickFinishCallback;

    public enum ReadyType
    {
        Boss,
        Plunder,
    }

    public static BattleReadyPanel? Instance { get; private set; }

    public void Init(ReadyType readyType, long rewardMoney) => Instance = this;
}
