namespace Wyrmspin.Battle;

// TODO: running the battles.
public sealed partial class NBattleGameManager : Component
{
    public static BattleTypeEnum BattleType;
    public static NBattleGameManager? sm_Instance;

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

    // TODO: put up the ground of the current campaign stage.
    public void ChangeBattleGround() { }

    // TODO: spawn the player's deck in place of the team on the field.
    public void MyteamGen() { }

    protected override void OnCreated() => sm_Instance = this;
}
