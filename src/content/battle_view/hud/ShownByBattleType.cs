using Wyrmspin.Battle;

namespace Wyrmspin.Content.BattleView;

/// <summary>Shows the child that is named after the running battle's type, where several types share one trigger.</summary>
internal sealed class ShownByBattleType : Component
{
    protected override void OnEnabled()
    {
        foreach (var child in Entity.Children)
            child.SetActive(child.Name == $"{NBattleGameManager.BattleType}");
    }
}
