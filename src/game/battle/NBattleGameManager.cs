namespace Wyrmspin.Battle;

// TODO: running the battles.
public sealed partial class NBattleGameManager : Component
{
    public static BattleTypeEnum BattleType;

    public enum BattleTypeEnum
    {
        None,
        Wave,
        Boss,
        Plunder,
        Riad,
        Arena,
        CoinDungeon,
        StoneDungeon,
    }
}
