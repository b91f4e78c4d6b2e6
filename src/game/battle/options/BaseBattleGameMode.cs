namespace Wyrmspin.Battle;

/// <summary>The hooks of a battle mode with rules of its own. The seven types that exist need none.</summary>
public class BaseBattleGameMode
{
    public virtual void OnBattleFinish() { }

    public virtual void OnExiteMode() { }

    public virtual void OnEnterMode() { }

    public virtual void OnUpdate() { }
}
